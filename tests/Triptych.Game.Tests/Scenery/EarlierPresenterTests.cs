/*
 * Checks the older line presenter, Imag, on a small stage built by hand inside a running story
 * scene. Start runs a script in slot 2, adds the tagged nodes the presenter works with, and then
 * swaps in the older line template, so the lines read afterwards go through Imag. The tests move
 * on line by line and compare node positions, alphas, panels and the reader's gate.
 */
using Triptych.Engine.World;
using Triptych.Game.Presentation.Earlier;
using Triptych.Game.Scenes.Story;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Scenery;

public sealed class EarlierPresenterTests : IDisposable
{
    private readonly Device device = new Device().AsGuest();

    /// <summary>
    /// Looked up on each use, because the presenter comes with a line shown after Start has
    /// switched the template.
    /// </summary>
    private Imag Line => device.Find<Imag>();

    public void Dispose() => device.Dispose();

    [Fact]
    public void SpeakersChangeSidesAndTheGateWaitsForTheBackdrop()
    {
        var reader = Start("""
            Кайл: Сколько нам ещё идти?
            Кайл: Уже темнеет.
            Персефона: Совсем немного, если не оглядываться.
            """);
        (bool Right, float Figure, float Backdrop, float Heroine) Stage(string words)
        {
            // Reading to the line and then waiting a second lets the move between sides end, so
            // the tuple holds resting values.
            reader.ReadTo(words);
            device.Player.Wait(1);
            return (Line.imgNPC.Active, Tagged(EarlierTags.Figure).Position.X, Tagged(EarlierTags.Backdrop).Position.X, Tagged(EarlierTags.Hair).Get<SpriteRenderer>().Alpha);
        }

        Assert.Equal((true, 1.35f, -2, 0), Stage("Сколько"));
        // A second line by the same speaker must leave the whole stage where it was.
        Assert.Equal((true, 1.35f, -2, 0), Stage("темнеет"));
        // A bare tap is used here because Stage would wait the move out, and the next checks need
        // the middle of it.
        reader.Tap();
        device.Player.Wait(0.5f);
        Assert.True(device.Player.Sees("если не оглядываться"));
        // The words can already be read, yet the gate is still shut while the backdrop is on its
        // way.
        Assert.False(reader.CanReadOn);
        // The change of speaker mirrors the stage: the figure goes from 1.35 to -1.35, the
        // backdrop from -2 to 2, and the heroine's hair from alpha 0 to 1.
        Assert.Equal((false, -1.35f, 2, 1), Stage("Совсем"));
        device.Screenshot("earlier-line");
    }

    [Fact]
    public void AHintAThoughtAndAHeadTurnEachGiveTheGateBack()
    {
        var reader = Start("Подсказка: Совет.\nНапоминание: Мысль.\nmotanie: Взгляд.");
        reader.Next();
        device.Player.Wait(0.25f);
        // A hint has a panel of its own, so neither portrait may be up beside it.
        Assert.Equal((true, true, false), (reader.CanReadOn, Line.imgPodskazka.Active, Line.imgPlayer.Active || Line.imgNPC.Active));

        reader.ReadTo("Мысль");
        Assert.True(Line.imgMisly.Active);
        Assert.Equal(0, Tagged(EarlierTags.Npc).Get<SpriteRenderer>().Alpha);

        reader.ReadTo("Взгляд");
        // For the role motanie the text is an instruction to the stage and stays unseen; what
        // shows is the backdrop back at the centre, x = 0.
        Assert.False(device.Player.Sees("Взгляд"));
        Assert.Equal(0, Tagged(EarlierTags.Backdrop).Position.X);
    }

    [Fact]
    public void OfTwoStatsTheLaterIsAnnouncedAndNeitherIsSaved()
    {
        Start("Кайл (modesty += 1, bravery += 1, notice \"Он это запомнит\"): Смело.").ReadTo("Смело");
        device.Player.Wait(0.5f);
        device.Screenshot("earlier-notices");
        // Both stats rise in one line, and the later one takes the announcement. The notice has
        // its own place and is seen at the same time.
        Assert.True(device.Player.Sees("bravery + 1") && device.Player.Sees("Он это запомнит"));
        Assert.Equal("stat-bravery", Line.statImg.Sprite?.Name);

        device.Player.Wait(3);
        Assert.False(device.Player.Sees("bravery + 1"));
        Assert.Equal(0, device.Saved.Stat(StoryVariables.Bravery));
    }

    private Node Tagged(string tag) => device.App.Scenes.FindByTag(tag)!;

    // A small stage of the older kind is set up in a story scene, whose player then takes the older line template.
    private Reader Start(string lines)
    {
        // The roles are declared ahead of the story, giving lines such as: role Кайл: name =
        // "Кайл".
        var roles = string.Concat(new[] { "Кайл", "Персефона", "motanie" }.Select(name => $"role {name}: name = \"{name}\"\n"));
        var reader = Reader.Start(device, slot: 2, script: $"{roles}Начало.\n{lines}");
        // The opening line has to come to rest in the usual presenter before the stage is built
        // and the template changed.
        reader.Settle();
        var root = device.App.Scenes.Current.Root;
        // The tag serves as the node's name too. Without a picture the renderer gets no sprite,
        // and the node is returned so that calls can be nested.
        Node Add(Node parent, string tag, string? picture = null, float x = 0, float scale = 1, int order = 1)
        {
            var node = parent.AddChild(tag);
            (node.Tag, node.LocalPosition, node.LocalScale) = (tag, new Vector3(x, 0, 0), new Vector3(scale));
            node.Add(new SpriteRenderer { Sprite = picture is null ? null : device.App.Resources.Sprite($"Prototype/{picture}"), SortingOrder = order });
            return node;
        }

        Add(root, EarlierTags.Backdrop, "room", order: 0);
        Add(root, EarlierTags.Left, x: -2);
        Add(root, EarlierTags.Right, x: 2);
        Add(root, EarlierTags.Center);
        var figure = Add(root, EarlierTags.Figure);
        // The scale sits on an outer holder, so the tagged node inside keeps a local scale of 1.
        Add(Add(figure, "Boy", scale: 1.7f), EarlierTags.Npc, "boy");
        var girl = Add(Add(figure, "Girl", scale: 0.32f), EarlierTags.Player, "girl-2");
        Add(girl, EarlierTags.Dress, "dress-0");
        Add(girl, EarlierTags.Hair, "hair-0");
        (reader.Ink.textPrefab, reader.Ink.numtest) = (EarlierLine.For(device.App.Books[2]), 0);
        return reader;
    }
}
