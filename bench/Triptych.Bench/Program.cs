using System.Globalization;
using Triptych.Bench;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
if (args is [WindowReading.Command, var slot])
{
    WindowReading.ReadBook(int.Parse(slot));
    return 0;
}

(string Name, Func<Figure[]> Measure)[] benchmarks =
[
    ("start", () => [ProgramFigures.Start()]),
    ("idle", () => [ProgramFigures.Idle()]),
    ("reading", WindowReading.Measure),
    ("headless", () => [HeadlessPlay.Measure()]),
    ("server", () => [ServerThroughput.MeasureAsync().GetAwaiter().GetResult()]),
];
if (args.Except(benchmarks.Select(benchmark => benchmark.Name)).Any())
{
    Console.Error.WriteLine($"./bench.sh [{string.Join("] [", benchmarks.Select(benchmark => benchmark.Name))}]");
    return 2;
}

Console.WriteLine($"{Environment.ProcessorCount} cores, load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
foreach (var (_, measure) in benchmarks.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name)))
    Array.ForEach(measure(), Console.WriteLine);
return 0;
