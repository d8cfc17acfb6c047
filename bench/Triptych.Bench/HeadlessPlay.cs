using System.Diagnostics;
using Triptych.Game.Books;
using Triptych.Testing;

namespace Triptych.Bench;

/// <summary>Measures how much faster than the wall clock a scripted player gets through the game without a window.</summary>
internal static class HeadlessPlay
{
    private const int Target = 200;

    /// <summary>Plays every book from a first start, with its server, downloads and saves.</summary>
    public static Figure Measure()
    {
        var clock = Stopwatch.StartNew();
        var speed = Bookshelf.Slots.Sum(GameSecondsOfBook) / clock.Elapsed.TotalSeconds;
        return new Figure("headless play", $"{speed:N0} times real time", $"{Target} times real time", speed >= Target);
    }

    private static double GameSecondsOfBook(int slot)
    {
        using var device = new Device();
        var reader = new BookReader(device.Player);
        reader.EnterAsGuest();
        foreach (var _ in reader.Chapters(slot))
            reader.ReadChapter();
        return device.App.Time.Now;
    }
}
