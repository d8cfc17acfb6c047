using System.Collections.Concurrent;
using System.Globalization;
using Triptych.Engine.Hosting;
using Xunit.Abstractions;

namespace Triptych.Game.Tests.Whole;

/// <summary>
/// Random games under faults: a window of seeds that moves on every day, so that the runs of a month play thousands of
/// them. TRIPTYCH_SEEDS=1-500 plays a range in its place, and TRIPTYCH_SEEDS=7 a single one.
/// </summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    // About a minute of games at once beside the other tests.
    private const int SeedsADay = 180;
    private const int GamesAtOnce = 4;

    // The windows go round the first of the seeds; those up to 3000 were all played once.
    private const int SeedsInTurn = 30000;

    [Fact]
    public void TheGameHoldsWhateverThePlayerAndTheNetworkDo()
    {
        var range = (Environment.GetEnvironmentVariable("TRIPTYCH_SEEDS") ?? TodaysSeeds()).Split('-').Select(int.Parse).ToArray();
        var (failures, reached) = (new ConcurrentBag<int>(), new ConcurrentBag<string>());
        output.WriteLine($"Seeds {range[0]} to {range[^1]}.");

        Parallel.For(range[0], range[^1] + 1, new ParallelOptions { MaxDegreeOfParallelism = GamesAtOnce }, seed =>
        {
            if (Play(seed, reached.Add) is { } failure)
            {
                failures.Add(seed);
                output.WriteLine($"Seed {seed}: {failure}");
            }
        });

        foreach (var (thing, games) in reached.CountBy(thing => thing).OrderBy(count => count.Key, StringComparer.Ordinal))
            output.WriteLine($"{games,5} games: {thing}");
        if (!failures.IsEmpty)
            Assert.Fail($"These seeds failed, as the output tells: {string.Join(", ", failures.Order())}. TRIPTYCH_SEEDS={failures.Min()} plays the first again alone.");
    }

    private static string TodaysSeeds()
    {
        var first = (int)((long)DateOnly.FromDateTime(DateTime.UtcNow).DayNumber * SeedsADay % SeedsInTurn) + 1;
        return string.Create(CultureInfo.InvariantCulture, $"{first}-{first + SeedsADay - 1}");
    }

    /// <summary>Plays the game of a seed; what went wrong, or null.</summary>
    internal static string? Play(int seed, Action<string> reached)
    {
        using var player = new RandomPlayer(seed);
        try
        {
            player.Play();
            return null;
        }
        catch (PlayException failure)
        {
            return failure.Message;
        }
        finally
        {
            foreach (var thing in player.Reached)
                reached(thing);
        }
    }
}
