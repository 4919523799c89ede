/*
 * Chooses benches by the first argument, hands each the remaining ones, and returns 0 after
 * running or 2 when the name is missing or unknown.
 */
using System.Reflection;
using Bench;

// Every IBench in this assembly is a command; "all" runs them in name order.
var benches = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBench).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBench)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

if (args.Length == 0 || args[0] is "-h" or "--help")
{
    Console.WriteLine("usage: bench <" + string.Join("|", benches.Select(b => b.Name)) + "|all> [options]");
    return args.Length == 0 ? 2 : 0;
}

// Names must match exactly, case included; "all" is tested first, so it cannot serve as a bench's
// own name.
var chosen = args[0] == "all" ? benches : benches.Where(b => b.Name == args[0]).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"unknown benchmark '{args[0]}'; known: {string.Join(", ", benches.Select(b => b.Name))}");
    return 2;
}
foreach (var bench in chosen) bench.Run(args[1..]);
return 0;
