// Sets up crash reporting before the launcher runs, then returns the launcher's exit code.
App.StartTimes.Mark("main");
App.Crash.CrashReport.ReportUnhandledExceptions(args);
return App.Launcher.Run(args, Console.Out, Console.Error);
