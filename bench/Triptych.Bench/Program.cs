using Triptych.Bench;

foreach (var figure in await ServerThroughput.MeasureAsync())
{
    Console.WriteLine(figure);
}
