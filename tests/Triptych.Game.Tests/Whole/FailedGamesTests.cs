namespace Triptych.Game.Tests.Whole;

/// <summary>Random games that once found a fault, each played alone, beside the day's window of them.</summary>
public sealed class FailedGamesTests
{
    [Theory]
    [InlineData(330)] // A panel that closed during a pan opened the gate, and the line took a tap as its plate came up.
    [InlineData(391)] // The same after the settings, closed while the line was on its way.
    [InlineData(1036)] // The same at a change of place.
    [InlineData(695)] // Keys credited by the menu's shop before a new guest's balances came were dropped by the read.
    [InlineData(526)] // The menu wardrobe's push refused with a 503 is sent again, and said so with a warning.
    [InlineData(1110)] // The same.
    [InlineData(2055)] // A timed set's clock ran out while the settings covered its question, which was never read.
    [InlineData(2833)] // A chapter restarted and read again to where it was came back to a text the menu had once uploaded, and the menu took the server's later copy over it.
    [InlineData(2911)] // A stat changed in the frame between two notices started a second queue beside the first, which then failed.
    [InlineData(27133)] // The daily reward after the clock was set back 30 hours: the server held the push back behind the numbers of the old time.
    [InlineData(28084)] // A story's upload answered with rubbish was taken for one that had arrived, and the older copy replaced the file.
    public void GamesThatOnceFailedHold(int seed)
    {
        if (RandomPlayTests.Play(seed, _ => { }) is { } failure)
            Assert.Fail($"Seed {seed}: {failure}");
    }
}
