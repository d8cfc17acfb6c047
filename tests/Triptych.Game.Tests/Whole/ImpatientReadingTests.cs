/*
 * Reads whole books with seeded random pauses and taps, and fails if a line or notice escapes the
 * reader. Read opens a book and goes through its chapters; for each one a Witness looks at every
 * frame while ReadChapter plays. ReadChapter looks at the screen after each pause and does the
 * first thing that fits, from closing a pan to a plain tap. A chapter passes only if it ends in
 * time, the Witness finishes content and the log tells of no gate left shut.
 */
using Triptych.Engine.Hosting;
using Triptych.Game.Presentation;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Whole;

/// <summary>Every book read to its end by a reader who taps when it pleases her, often twice, through fades and changes of place.</summary>
public sealed class ImpatientReadingTests
{
    /// <summary>
    /// Counted on the game's own clock. It turns a story that no longer moves into a failure that
    /// names the line.
    /// </summary>
    private const float MostSecondsInAChapter = 1500;

    // Between one thing and the next: as often a moment as a second or two.
    private static readonly float[] Pauses = [0.05f, 0.1f, 0.2f, 0.3f, 0.45f, 0.6f, 0.8f, 1, 1.3f, 1.7f, 2.2f];
    private static readonly string[] Herbs = ["Ромашка", "Шалфей", "Роза", "Нарцисс", "Мята"];
    /// <summary>
    /// Tried in this order, so an offer that can be refused is left for free before anything else
    /// is pressed.
    /// </summary>
    private static readonly string[] WaysOn = ["Free", "Next", "Confirm"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryLineAndEveryNoticeReachesTheReader(int slot) => Read(slot, seed: slot);

    /// <summary>
    /// The seed settles all pauses, picks and taps, so a failing run can be played again with the
    /// same slot and seed.
    /// </summary>
    internal static void Read(int slot, int seed)
    {
        using var device = new Device().AsGuest(keys: 9);
        var (random, reader, lines) = (new Random(seed), new BookReader(device.Player), new Reader(device.Player));
        device.OpenMenu(slot);
        foreach (var _ in reader.Chapters(slot))
        {
            var witness = new Witness(lines.Ink, lines.Hud);
            device.Host.Stepped += witness.Look;
            try
            {
                ReadChapter(device, lines, random);
                witness.Finish();

                // The story opens a gate that was left shut, and says so: in these readings none may be.
                if (device.Host.Log.Select(entry => entry.Text).FirstOrDefault(text => text.Contains("left shut", StringComparison.Ordinal)) is { } forgotten)
                    throw new PlayException(forgotten);
            }
            finally
            {
                // Taken off even when the chapter fails, so that this witness does not look on
                // into the next chapter.
                device.Host.Stepped -= witness.Look;
            }
        }
    }

    private static void ReadChapter(Device device, Reader lines, Random random)
    {
        var (player, ink, hud) = (device.Player, lines.Ink, lines.Hud);
        var (end, picked) = (device.App.Time.Now + MostSecondsInAChapter, new HashSet<string>());
        while (!ink.FonKonecIstorii.Active)
        {
            // Once the herb game is off the screen its picks are forgotten, and a later one starts
            // with all the herbs.
            if (ink.Game0 is not { Active: true })
                picked.Clear();

            if (device.App.Time.Now > end)
                throw player.Stuck($"The chapter does not end; it stands at '{lines.Line}'.");

            player.Wait(Pauses[random.Next(Pauses.Length)]);
            // The order matters, since a pan is closed before anything else is tried. While a
            // choice is timed, about half the rounds pass it by, so that the clock sometimes runs
            // out.
            if (hud.goBtnBackMotanie.Active && player.CanTap("PanBack/Back"))
                player.Tap("PanBack/Back");
            else if (lines.CanChoose && !(ink.GOTimer.Active && random.Next(2) == 0))
                player.Tap(Pick(ink, random));
            else if (ink.Game0 is { Active: true } && Array.Find(Herbs, herb => !picked.Contains(herb) && player.CanTap(herb)) is { } herb)
                player.Tap(picked.Add(herb) ? herb : herb);
            else if (ink.ScriptAsksForScreen && !ink.story.Is(StoryVariables.Exit, 1) && Array.Find(WaysOn, player.CanTap) is { } wayOn)
                player.Tap(wayOn);
            else
                TapOnce(player, lines, random);
        }
    }

    private static Node Pick(InkScript ink, Random random)
    {
        // Leaves out choices marked as paid, tied to a stat or behind an advertisement. At least
        // one must remain, as an empty list makes the indexing below throw.
        var free = ink.panel.Children.Where(choice => choice.TryGet<ButtonForInk>() is { btnplatnaya.Active: false, btnStat.Active: false, btnReklama.Active: false }).ToList();
        return free[random.Next(free.Count)];
    }

    // Once, or twice or three times within 0.3 s.
    private static void TapOnce(ScriptedPlayer player, Reader lines, Random random)
    {
        // Of the ten numbers, 0 to 5 give one tap, 6 to 8 two and 9 three.
        var taps = random.Next(10) switch { < 6 => 1, < 9 => 2, _ => 3 };
        for (var tap = 0; tap < taps; tap++)
        {
            // Each further tap comes 0.1 to 0.3 s after the last.
            if (tap > 0)
                player.Wait(0.1f + (float)random.NextDouble() * 0.2f);
            lines.Tap();
        }
    }
}
