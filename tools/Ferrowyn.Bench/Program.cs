/*
 * Runs the one benchmark named on the command line and prints its figures, exiting with 0 on
 * success, 1 when launching the window fails and 2 when the name is missing or unknown.
 */
using System.Globalization;
using Ferrowyn.Bench;
using Ferrowyn.Desktop.Launch;

var benchmarks = new Dictionary<string, Func<IEnumerable<Figure>>[]>
{
    ["engine"] = [PhysicsBench.Measure, DrawingBench.Measure, IdleBench.Measure],
    ["server"] = [ServerBench.Measure],
    ["battle"] = [BattleBench.Measure],
    ["balance"] = [BalanceBench.Measure],
    ["gauges"] = [GaugeBench.Measure],
    ["start"] = [StartBench.Measure],
    ["soak"] = [SoakBench.Measure],
};

if (args is not [var name] || !benchmarks.TryGetValue(name, out var measurements))
{
    Console.Error.WriteLine($"Name one benchmark: {string.Join(", ", benchmarks.Keys)}");
    return 2;
}

try
{
    // Each measurement's figures are printed before the next one starts. ServersRuntime.Measure
    // parses these lines back from a child process, so the "name.figure: value" form and the
    // invariant culture must match there.
    foreach (var figure in measurements.SelectMany(measure => measure()))
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}.{figure.Name}: {figure.Value:0.###}"));

    return 0;
}
catch (LaunchException failure)
{
    Console.Error.WriteLine($"The benchmark needs a window (try xvfb-run): {failure.Message}");
    return 1;
}
