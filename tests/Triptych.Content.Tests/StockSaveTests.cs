/*
 * Checks the save record that InitialSave makes for the shelf and its way through SaveText:
 * writing, escaping, reading back and refusing bad input. Read throws on a text that is no record,
 * while TryRead answers false for a damaged one.
 */
using System.Text.Json.Nodes;
using Triptych.Game.Save;

namespace Triptych.Content.Tests;

public sealed class StockSaveTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so a change to the record in one test does not
    /// reach another.
    /// </summary>
    private readonly FileJson record = InitialSave.Create(Workbench.Shelf);

    [Fact]
    public void AnyTextSurvivesTheTripThroughTheServer()
    {
        // Quotes, a hash, a backslash and a line break are what escaping could spoil.
        record.prohozhdenie[2].seriya = "{\"Gven\":\"Вера #1 \\# \"}\n";

        var text = SaveText.Write(record);

        Assert.Equal(record.prohozhdenie[2].seriya, SaveText.Read(SaveText.Unescape(SaveText.Escape(text))).prohozhdenie[2].seriya);
        Assert.StartsWith("""{"inkSaveState":"","inkSaveState11":"","prohozhdenie":[{"seriya":"","Openseriya":[0,""", text);
        Assert.Contains("Без украшений", text);
        Assert.Equal(40, JsonNode.Parse(text)!.AsObject().Count);
    }

    [Theory]
    [InlineData("prohozhdenie", "null")]
    [InlineData("DressNow", """["", "", ""]""")]
    [InlineData("magazini", "[null, null, null, null]")]
    [InlineData("vesInventar", "[{}, {}, {}, {}]")]
    [InlineData("LvlTwo", "\"2-1\"")]
    public void ADamagedRecordIsRefused(string field, string value)
    {
        // The result is still valid JSON; just one field has the wrong shape or content.
        var damaged = JsonNode.Parse(SaveText.Write(record))!;
        damaged[field] = JsonNode.Parse(value);

        Assert.False(SaveText.TryRead(damaged.ToJsonString(), Workbench.Shelf, out _));
    }

    [Fact]
    public void OtherTextsAreRefused() => Assert.All(["", "null", "{}", "<html>"], text => Assert.Throws<InvalidDataException>(() => SaveText.Read(text)));

    [Fact]
    public void EveryBookStartsWithItsWardrobeUnmarkedAndRoomForTheUpcomingChapter() => Assert.All(Workbench.Shelf.Books, book =>
    {
        var progress = record.prohozhdenie[book.Slot];
        Assert.Equal(book.Chapters.Count + 1, progress.MaximumOtkritihGlav);
        Assert.True(progress.Openseriya.Length > progress.MaximumOtkritihGlav);
        Assert.Equal([1, 0], record.vesInventar[book.Slot].vseDress.DostupnoDress[..2]);
    });
}
