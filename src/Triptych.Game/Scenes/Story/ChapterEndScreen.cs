/*
 * Builds the chapter-end screen on a canvas that the caller supplies, and passes its nodes and
 * labels to the ink script through fields. The column holds, from top to bottom, the title, an
 * ornament, the balances, the results, the advertisement button and an empty column for the exits.
 * The results list starts with the reward row and goes on with one row per stat of the book, both
 * made by the same row builder.
 */
using Triptych.Game.Books;
using Triptych.Game.Presentation;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>The chapter-end screen: the reward, the stat tallies, the advertisement offer and room for the ways on.</summary>
internal static class ChapterEndScreen
{
    private const float TallyHeight = 68;
    private const float GainInterval = 0.25f;

    private static readonly TextStyle Gain = Theme.Heading with { Font = Theme.Control.Font };

    /// <summary>Fills a hidden canvas, and returns its label of the time until the next key.</summary>
    public static Label Add(Node screen, StoryScene scene)
    {
        var (ink, book) = (scene.Ink, scene.Book);
        var ground = screen.AddImage("Ground", book.UiResource("chapter-end"), ImageFit.Cover).Blocking().Node;
        // The script gets the whole screen, while the component on the next line gets just the
        // picture, which also stops presses from reaching what lies behind.
        ink.FonKonecIstorii = screen;
        screen.Add(new CanvasKonecActivirovat { inkScript = ink, FonKonecglavi = ground });

        // The node passed in must already carry a Canvas, as the column is fitted inside it.
        var column = screen.Get<Canvas>().AddFitted().AddColumn("Summary").Band(Anchor.Centre, -70, 0, sideMargin: 90);
        column.AddAnimator(StoryAnimations.Appear);
        column.AddParagraph("Title", "Глава завершена", Theme.Title with { Size = 68 });
        column.AddImage("Ornament", book.UiResource("ornament"), ImageFit.Contain).Band(Anchor.Top, 0, 52);
        var wallet = Wallet.Add(column.AddGroup("Wallet").Band(Anchor.Top, 0, Theme.PillHeight), ink, ink.ZaitidVShopKeys);
        // One label goes into two fields, so a balance written through either of them shows in the
        // same place.
        ink.textKonecIgriBriliant = ink.allTextBriliantyAndKeys.TextKonecBrilianti = wallet.Diamonds;
        ink.textKonecIgrikeys = ink.allTextBriliantyAndKeys.TextKluchiKonec = wallet.Keys;

        var results = column.AddColumn("Results", Theme.SmallGap, new Edges(64, 48));
        results.Add(new Image { Sprite = scene.Picture("panel") });
        AddReward(results, ink);
        foreach (var stat in book.Stats)
            AddTally(results, ink, stat);

        ink.ZapuskImageReklama = column.AddButton("Advertisement", "Алмазы за рекламу", Theme.Quiet, "video").OnClick(ink.ProverkaNetworkReklama).Node;
        // Left empty here; the ways on are added to it through this field.
        ink.PanelExit = column.AddColumn("PanelExit");
        return wallet.TimeToKey;
    }

    private static void AddReward(Node results, InkScript ink)
    {
        // Both texts start empty, and the script reaches them through these two fields.
        var row = AddRow(results, "Reward", "UI/icon-diamond", caption: "");
        (ink.textReward, ink.textKonecAddIgriBriliant) = (row.Name, row.Gain);
    }

    private static void AddTally(Node results, InkScript ink, Stat stat)
    {
        var (name, gain) = AddRow(results, stat.Variable, stat.IconResource, stat.Title);
        // The label's parent is the whole row, so the dictionary holds the row, keyed by the
        // stat's gain variable, whereas the row's node is named after the stat's own variable.
        var plate = ink.PlashkaSkolkoZaSeriuStatovSobrali[stat.GainVariable] = name.Node.Parent!;
        plate.Add(new NachislenieVKonceSrii { inkScript = ink, Stat = stat, CherezSkolkoVkluchat = GainInterval, textVsegoStatov = name, textStatovZaSeriu = gain });
    }

    private static (Label Name, Label Gain) AddRow(Node results, string name, string icon, string caption)
    {
        // The name's right margin of 120 equals the width of the gain label, and its left margin
        // is the icon's width plus a gap, so the three don't overlap. Change the two 120s
        // together.
        var row = results.AddGroup(name).Band(Anchor.Top, 0, TallyHeight);
        row.AddImage("Icon", icon, ImageFit.Contain).Place(Anchor.Left, 0, 0, TallyHeight, TallyHeight);
        return (
            row.AddLabel("Name", caption, Theme.Body with { Size = 42 }, Anchor.Left).Fill(new Edges(TallyHeight + Theme.Gap, 0, 120, 0)),
            row.AddLabel("Gain", "", Gain, Anchor.Right).Place(Anchor.Right, 0, 0, 120, TallyHeight));
    }
}
