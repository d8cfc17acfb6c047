/*
 * Checks props that appear when a story variable takes a certain value, along with layers, the
 * riders in the car and an overlay on the heroine's clothes. Most tests run a script, wait for
 * fades to end and look at nodes under the current location. The last one plays nothing: it reads
 * the books' JSON and story files from the repository, and compares the conditions the props wait
 * for with the variables and values the stories can produce.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Triptych.Engine.World;
using Triptych.Game.Books;
using Triptych.Game.Story;
using Triptych.Narrative.Compiler;

namespace Triptych.Game.Tests.Scenery;

public sealed class StoryPropTests : IDisposable
{
    private readonly Device device = new Device().AsGuest();

    public void Dispose() => device.Dispose();

    [Fact]
    public void ASquaresPropsFollowTheirVariableAndAreFoundAgainOnReturn()
    {
        var reader = Reader.Start(device, slot: 2, script: """
            var newsboy = 0
            (place 10) Трамвай.
            (newsboy = 1) Прошёл.
            (newsboy = 2) Встал.
            (place 3) Аптека.
            (place 10) Снова площадь.
            """);
        (bool Sat, bool Cap) Boy()
        {
            // The second lets a fade finish, since Shown accepts nothing short of full opacity.
            device.Player.Wait(1);
            return (Shown("Sat"), Shown("Cap"));
        }

        reader.ReadTo("Трамвай");
        Assert.Equal((false, false), Boy());
        reader.ReadTo("Прошёл");
        Assert.Equal((true, false), Boy());
        device.Screenshot("scenery-newsboy");
        reader.ReadTo("Встал");
        Assert.Equal((false, true), Boy());

        // Shown at once, with no fade, when the place comes back.
        reader.ReadTo("Снова площадь");
        // Read before Boy and its wait, because a fade that had just begun would show a lower
        // opacity here.
        Assert.Equal(1, Prop("Cap/CapPicture").Opacity);
        Assert.Equal((false, true), Boy());
    }

    // What changes in view within one place is a prop or a layer that the line switches: it comes in over the place in
    // the open, and the line is read as soon as a line that changes nothing.
    [Fact]
    public void APropAndALayerComeOnInViewWithoutTheDarkAndHoldNoLineBack()
    {
        var reader = Reader.Start(device, script: """
            var lantern = 0
            [chapter 1 1]
            (place 2) До.
            Тихо.
            (lantern = 1, glow) Свет.
            """);
        reader.ReadTo("До");
        var holder = device.App.Scenes.FindByTag(StoryTags.Location)!.AddChild("Lantern");
        var lantern = holder.AddChild("LanternPicture", active: false);
        // The component sits on a holder that stays active, and what it switches is the inactive
        // child. The fade of 0.4 s is long enough to be caught halfway.
        holder.Add(new Presentation.Scenery.StoryProp { prop = lantern, when = "lantern=1", fade = 0.4f });
        var glow = reader.Ink.SloyLocation[2];

        // Set once the lantern is seen between 0.2 and 0.8 opacity, which proves that it faded in
        // and did not jump.
        var midway = false;
        float Read(string line)
        {
            reader.Next();
            var (began, darkest) = (device.App.Time.Now, 0f);
            // The condition doubles as a probe: whenever it is evaluated it notes the deepest
            // darkness so far and looks for the half-faded lantern. Its return value ends the wait
            // once the line is up and can be left.
            device.Player.WaitUntil(() =>
            {
                darkest = MathF.Max(darkest, reader.Ink.Darkness);
                midway |= lantern is { Active: true, FadesAsOne: true, Opacity: > 0.2f and < 0.8f };
                return reader.Line == line && reader.CanReadOn;
            });
            Assert.Equal(0, darkest);
            return (float)(device.App.Time.Now - began);
        }

        // A line that changes nothing gives the time to measure the switching line against.
        var plain = Read("Тихо.");
        Assert.False(lantern.Active || glow.Active);
        var switched = Read("Свет.");

        // The two lines may differ by a thirtieth of a second, far less than the fade of 0.4 s, so
        // waiting for the fade would fail here.
        Assert.Equal(plain, switched, 1 / 30f);
        Assert.True(lantern.Active && glow.Active && midway);
        device.Player.Wait(0.5f);
        Assert.Equal((1f, 1f), (lantern.Opacity, glow.Opacity));
    }

    [Fact]
    public void TheRidersSitInTheCarOnlyWhileNobodysFigureStandsForThem()
    {
        var reader = Reader.Start(device, slot: 2, script: """
            (place 2) Едем.
            Феликс: Палата.
            Я: Какая?
            Едем дальше.
            """);
        bool Riding(string line)
        {
            reader.ReadTo(line);
            device.Player.Wait(1);
            return Shown("Car/Riders");
        }

        // Riding moves the reader forward as the sequence is enumerated, so the names must stand
        // in the order of the script. The riders vanish for both speakers and return with the
        // narrator.
        Assert.Equal([true, false, false, true], new[] { "Едем.", "Палата", "Какая", "Едем дальше" }.Select(Riding));
    }

    [Fact]
    public void AnOverlayLiesOverWhateverSheWearsUntilItIsTakenOff()
    {
        var reader = Reader.Start(device, slot: 2, script: """
            (place 3) Аптека.
            (putOn "over-apron") Лямка.
            Я (surprised): В фартуке.
            (takeOff) Сняла.
            Я: Без него.
            """);
        var overlay = reader.Ink.spritePlayer.Node.FindChild("Overlay")!.Get<SpriteRenderer>();
        // Keeps the children in their order, with null for one that has no renderer, so that
        // indexes match positions under the heroine.
        SpriteRenderer[] layers = [.. reader.Ink.spritePlayer.Node.Children.Select(child => child.TryGet<SpriteRenderer>()!)];

        reader.ReadTo("В фартуке");
        device.Player.Wait(1);
        Assert.StartsWith("over-apron", overlay.Sprite?.Name);
        // The overlay has to share the dress's alpha, or it would hang in the air while she fades.
        Assert.Equal(reader.Ink.spritePlayerDress.Alpha, overlay.Alpha);
        Assert.True(overlay.Alpha > 0);
        // The overlay comes directly after the dress and directly before the hair, so it covers
        // the one and stays under the other.
        Assert.Equal(Array.IndexOf(layers, reader.Ink.spritePlayerDress) + 1, Array.IndexOf(layers, overlay));
        Assert.Equal(Array.IndexOf(layers, overlay) + 1, Array.IndexOf(layers, reader.Ink.spritePlayerHair));
        device.Screenshot("scenery-apron");

        reader.ReadTo("Без него");
        device.Player.Wait(1);
        Assert.Null(overlay.Sprite);
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void EveryPropWaitsForAVariableItsBookDeclaresAndAValueItsStorySets(int slot)
    {
        var folder = Path.Combine(Folders.Repository, "content", "books", ContentNames.SlotWord(slot).ToLowerInvariant());
        // Takes the shared stories and those of this book. A file under another book's folder is
        // left out, because a value set there would hide a prop here that waits in vain.
        var scripts = Directory.GetFiles(Path.Combine(Folders.Repository, "content"), "*.story", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}books{Path.DirectorySeparatorChar}", StringComparison.Ordinal) || file.StartsWith(folder, StringComparison.Ordinal))
            .Select(File.ReadAllText).ToList();
        // The compiled story is used to ask which variables are declared; the values are looked
        // for in the script texts.
        var story = new Narrative.Story(StoryCompiler.Compile(Path.Combine(folder, "story", "book.story"), File.ReadAllText));
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip };
        // The file name travels with each condition so that a failure can say where the prop is.
        var props = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories)
            .SelectMany(file => Descendants(JsonDocument.Parse(File.ReadAllText(file), options).RootElement).Select(prop => (File: Path.GetFileName(file), Prop: prop)))
            .ToList();

        // The wardrobe writes the index of what she puts on in its catalogue.
        var wardrobe = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "book.json"))).RootElement.GetProperty("wardrobe");
        var written = new Dictionary<string, int>
        {
            [StoryVariables.Odejda] = wardrobe.GetProperty("dresses").GetArrayLength(),
            [StoryVariables.Pricheska] = wardrobe.GetProperty("hair").GetArrayLength(),
        };
        // Accepts an index within the catalogue: with three dresses, "0" to "2" pass and "3" does
        // not.
        bool Worn((string Variable, string Value) prop) =>
            written.TryGetValue(prop.Variable, out var count) && int.TryParse(prop.Value, out var index) && index >= 0 && index < count;

        // A condition is at fault if its variable is undeclared, or if its value comes neither
        // from the wardrobe, nor from an assignment or a speaker, nor from a change of place.
        var faults = props.Where(entry => !story.Has(entry.Prop.Variable)
            || !(Worn(entry.Prop) || scripts.Any(script => Sets(script, entry.Prop.Variable, entry.Prop.Value) || GoesTo(scripts, script, entry.Prop.Variable, entry.Prop.Value))));
        Assert.Empty(faults.Select(entry => $"{entry.File}: {entry.Prop.Variable} = {entry.Prop.Value}"));
    }

    public static TheoryData<int> Slots => [.. Bookshelf.Slots];

    // A story sets a value by an assignment, or by a cue that passes it on; a speaker's name, by a line that the speaker says.
    private static bool Sets(string script, string variable, string value) =>
        Regex.IsMatch(script, $@"\b{Regex.Escape(variable)}\s*=\s*""?{Regex.Escape(value)}""?(?![\w.])")
        || (variable == StoryVariables.Name && Regex.IsMatch(script, $@"(?m)^\s*{Regex.Escape(value)}\s*[(:]"));

    // A place's number is set by a change of place or a chapter that opens there, named by one of the book's constants.
    private static bool GoesTo(List<string> scripts, string script, string variable, string value) =>
        variable == StoryVariables.Location
        && scripts.SelectMany(other => Regex.Matches(other, @"(?m)^\s*const\s+(\w+)\s*=\s*(\d+)\s*$")).Where(constant => constant.Groups[2].Value == value)
            .Any(constant => Regex.IsMatch(script, $@"(\bplace|\[chapter)\s+{constant.Groups[1].Value}\b"));

    /// <summary>
    /// Walks a node and its children depth first, and yields one pair for each equality in a prop's
    /// condition, so a prop with two of them yields two. The node must be a JSON object, since
    /// TryGetProperty throws on other kinds.
    /// </summary>
    private static IEnumerable<(string Variable, string Value)> Descendants(JsonElement node)
    {
        if (node.TryGetProperty("components", out var components) && components.TryGetProperty(nameof(Presentation.Scenery.StoryProp), out var prop))
        {
            // A prop that waits for "any other value" waits for no value in particular.
            foreach (var condition in Presentation.Scenery.StoryProp.Conditions(prop.GetProperty("when").GetString()!).Where(condition => condition.Equal))
                yield return (condition.Variable, condition.Value);
        }

        if (node.TryGetProperty("children", out var children))
        {
            foreach (var child in children.EnumerateArray().SelectMany(Descendants))
                yield return child;
        }
    }

    /// <summary>
    /// Looks at the holder's direct children: one that is inactive or still fading makes the answer
    /// false. The holder needs at least one child for the answer to mean anything, as All is true
    /// for an empty list.
    /// </summary>
    private bool Shown(string holder) => Prop(holder).Children.All(child => child is { Active: true, Opacity: 1 });

    /// <summary>
    /// Searched anew on each call, so after a change of place it finds the nodes of the new
    /// location.
    /// </summary>
    private Node Prop(string path) => device.App.Scenes.FindByTag(StoryTags.Location)!.FindChild(path)!;
}
