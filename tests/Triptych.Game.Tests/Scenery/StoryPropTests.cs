using Triptych.Engine.World;
using Triptych.Game.Story;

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
        Assert.Equal(1, Prop("Cap/Picture").Opacity);
        Assert.Equal((false, true), Boy());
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
        SpriteRenderer[] layers = [.. reader.Ink.spritePlayer.Node.Children.Select(child => child.TryGet<SpriteRenderer>()!)];

        reader.ReadTo("В фартуке");
        device.Player.Wait(1);
        Assert.StartsWith("over-apron", overlay.Sprite?.Name);
        Assert.Equal(reader.Ink.spritePlayerDress.Alpha, overlay.Alpha);
        Assert.True(overlay.Alpha > 0);
        Assert.Equal(Array.IndexOf(layers, reader.Ink.spritePlayerDress) + 1, Array.IndexOf(layers, overlay));
        Assert.Equal(Array.IndexOf(layers, overlay) + 1, Array.IndexOf(layers, reader.Ink.spritePlayerHair));
        device.Screenshot("scenery-apron");

        reader.ReadTo("Без него");
        device.Player.Wait(1);
        Assert.Null(overlay.Sprite);
    }

    private bool Shown(string holder) => Prop(holder).Children.All(child => child is { Active: true, Opacity: 1 });

    private Node Prop(string path) => device.App.Scenes.FindByTag(StoryTags.Location)!.FindChild(path)!;
}
