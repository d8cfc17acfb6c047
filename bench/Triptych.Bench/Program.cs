/*
 * Runs the benchmarks named on the command line, or the whole table when none is named, and prints
 * a row for each figure. The same program also serves as the child process that WindowReading
 * starts to read one book. In that role it returns before the table is reached, because the parent
 * parses its standard output as JSON.
 */
using System.Globalization;
using Triptych.Bench;
using Triptych.Desktop.Launch;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
if (args is [WindowReading.Command, var slot, var drawing])
{
    WindowReading.ReadBook(int.Parse(slot), Enum.Parse<Drawing>(drawing));
    return 0;
}

(string Name, Func<Figure[]> Measure)[] benchmarks =
[
    ("start", () => [ProgramFigures.Start(Drawing.Auto)]),
    ("reading", () => WindowReading.Measure(Drawing.Auto)),
    ("idle", () => [ProgramFigures.Idle(Drawing.Auto)]),
    ("headless", () => [HeadlessPlay.Measure()]),
    ("server", () => [ServerThroughput.MeasureAsync().GetAwaiter().GetResult()]),

    // Without a graphics card the game draws on the processor of its own accord; these rows make it use OpenGL in software.
    ("opengl", () => [.. OpenGlFigures().Select(figure => figure with { What = $"OpenGL: {figure.What}" })]),
];
// The read-book command has to be matched earlier, since here it would count as an unknown name.
if (args.Except(benchmarks.Select(benchmark => benchmark.Name)).Any())
{
    Console.Error.WriteLine($"./bench.sh [{string.Join("] [", benchmarks.Select(benchmark => benchmark.Name))}]");
    return 2;
}

Console.WriteLine($"{Environment.ProcessorCount} cores, load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
// Rows come in table order, whatever the order of the arguments.
foreach (var (_, measure) in benchmarks.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name)))
    Array.ForEach(measure(), Console.WriteLine);
return 0;

static Figure[] OpenGlFigures() => [ProgramFigures.Start(Drawing.OpenGl), .. WindowReading.Measure(Drawing.OpenGl), ProgramFigures.Idle(Drawing.OpenGl)];
