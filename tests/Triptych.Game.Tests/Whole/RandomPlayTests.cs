using System.Collections.Concurrent;
using Triptych.Engine.Hosting;
using Xunit.Abstractions;

namespace Triptych.Game.Tests.Whole;

/// <summary>Random games under faults. TRIPTYCH_SEEDS=1-500 plays a range in place of the usual few, and TRIPTYCH_SEEDS=7 a single one.</summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    private const string UsualSeeds = "1-12";
    private const int GamesAtOnce = 4;

    [Fact]
    public void TheGameHoldsWhateverThePlayerAndTheNetworkDo()
    {
        var range = (Environment.GetEnvironmentVariable("TRIPTYCH_SEEDS") ?? UsualSeeds).Split('-').Select(int.Parse).ToArray();
        var (failures, reached) = (new ConcurrentBag<int>(), new ConcurrentBag<string>());

        Parallel.For(range[0], range[^1] + 1, new ParallelOptions { MaxDegreeOfParallelism = GamesAtOnce }, seed =>
        {
            using var player = new RandomPlayer(seed);
            try
            {
                player.Play();
            }
            catch (PlayException failure)
            {
                failures.Add(seed);
                output.WriteLine($"Seed {seed}: {failure.Message}");
            }

            foreach (var thing in player.Reached)
                reached.Add(thing);
        });

        foreach (var (thing, games) in reached.CountBy(thing => thing).OrderBy(count => count.Key, StringComparer.Ordinal))
            output.WriteLine($"{games,5} games: {thing}");
        Assert.True(failures.IsEmpty, $"These seeds failed, as the output tells: {string.Join(", ", failures.Order())}.");
    }
}
