namespace App.Options;

/// <summary>
/// The outcome of reading the command line: the options to run with, or, when
/// <see cref="Options"/> is null, the exit code to leave with at once (help shown, or an error).
/// </summary>
public sealed record CommandLineResult(AppOptions? Options, int ExitCode, IReadOnlyList<string> Errors)
{
    public static CommandLineResult Run(AppOptions options) => new(options, ExitCodes.Success, []);
    public static CommandLineResult Exit(int exitCode, IReadOnlyList<string> errors) => new(null, exitCode, errors);
}
