using Triptych.Engine.Drawing;
using Triptych.Game.Books;
using Triptych.Game.Presentation;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>One of the overlays that cover a choice button; its object has the button and an animator.</summary>
/// <param name="Text">Its copy of the choice's text.</param>
/// <param name="Amount">What the choice asks for, on the badge at its right end.</param>
/// <param name="Lock">Shows whether the choice can be taken.</param>
public sealed record ChoiceOverlay(Button Button, Label Text, Label Amount, Image Icon, ChoiceLock Lock)
{
    public Node Node => Button.Node;
}

/// <summary>A new choice button, for the code that gives its paid and advertisement overlays their behaviour.</summary>
public sealed record ChoiceParts(ButtonForInk Owner, Label Text, ChoiceOverlay Paid, ChoiceOverlay Advertisement);

/// <summary>The button of one choice, with its three overlays.</summary>
public static class ChoiceTemplate
{
    /// <summary>The width of a choice.</summary>
    public const float Width = 880;
    private const float TextInset = 58;
    private const float BadgeWidth = 140;
    private const float LockSize = 60;

    private const float TextPadding = 14;
    private const float TextLineHeight = 1.1f;

    private static readonly TextStyle Text = new(FontFace.Serif, 38, Theme.Paper);

    /// <summary>How many rows of text a button holds.</summary>
    public static int MostRows => (int)((ChoiceLayout.ButtonHeight - 2 * TextPadding + 1) / (Text.Size * TextLineHeight));

    /// <summary>How many rows a choice's text takes on its button; a paid, gated or advertised choice leaves room for its badge and its lock.</summary>
    public static int Rows(FontLibrary fonts, string text, bool badged)
    {
        var width = Width - TextInset - (badged ? ChoiceLock.LockRoom + TextInset + BadgeWidth : TextInset);
        return (int)MathF.Round(fonts.Measure(text.Trim(), Text.Font, Text.Size, TextLineHeight, width).Y / (Text.Size * TextLineHeight));
    }

    /// <summary>The template for a book.</summary>
    public static Template For(StoryScene scene)
    {
        var ink = scene.Ink;
        (ink.btnotvet, ink.btnActivnaya) = (scene.Picture("choice"), scene.Picture("choice-pressed"));
        (ink.btnPlatniiotvet, ink.btnPlatniiotvetActivnaya) = (scene.Picture("choice-paid"), scene.Picture("choice-paid-pressed"));
        return new Template(scene.Book.Slot == 1 ? "Button" : $"Button{ContentNames.SlotWord(scene.Book.Slot)}", node => Build(node, scene));
    }

    private static void Build(Node node, StoryScene scene)
    {
        node.Place(Anchor.Centre, 0, 0, Width, ChoiceLayout.ButtonHeight);
        (node.Opacity, node.FadesAsOne) = (0, true);
        node.AddAnimator(StoryAnimations.ChoiceAppears);
        var (button, text) = AddFace(node, scene, "choice", new Edges(TextInset, TextPadding, TextInset, TextPadding));

        // Of two overlays on one choice, the later lies on top and is met first.
        var paid = AddOverlay(node, scene, "Paid", "choice-paid", "diamond");
        var advertisement = AddOverlay(node, scene, "Advertisement", "choice-advert", "video");
        var stat = AddOverlay(node, scene, "Stat", "choice-stat", "lock");
        advertisement.Amount.Node.Active = false;
        advertisement.Icon.Place(Anchor.Centre, 0, 0, 54, 54);

        var owner = node.Add(new ButtonForInk { btnplatnaya = paid.Node, btnStat = stat.Node, btnReklama = advertisement.Node });
        button.OnClick(owner.NewPers).OnClick(node.Add(new SmenitSprite { whatObjectSmenitSprite = button.TargetGraphic! }).SmenaSprita);
        paid.Node.Add(new SmenitSpritePlatniiOtvet { whatObjectSmenitSprite = paid.Button.TargetGraphic! });
        var gate = stat.Node.Add(new BtnStat { buttonForink = owner, maintetxBtn = text, textStatbtn = stat.Text, KolvoStat = stat.Amount, imgStat = stat.Icon, Lock = stat.Lock });
        stat.Button.OnClick(gate.ViborotvetStat);
        StoryOverlays.AddChoiceGates(new ChoiceParts(owner, text, paid, advertisement));
    }

    private static ChoiceOverlay AddOverlay(Node choice, StoryScene scene, string name, string picture, string icon)
    {
        var overlay = choice.AddGroup(name, active: false);
        overlay.AddAnimator();
        var margin = new Edges(TextInset, TextPadding, TextInset + BadgeWidth, TextPadding);
        var (button, text) = AddFace(overlay, scene, picture, margin);
        var amount = overlay.AddBalance("Badge", icon);
        amount.Fill(new Edges(62, 0, 14, 0));
        var badge = amount.Node.Parent!.Place(Anchor.Right, -TextInset + Theme.SmallGap, 0, BadgeWidth, 68);
        var lockIcon = overlay.AddImage("Lock", scene.Picture("lock"), ImageFit.Contain).Place(Anchor.Left, TextInset - 2 * Theme.SmallGap, 0, LockSize, LockSize);
        lockIcon.Node.Active = false;
        var pictures = new ChoiceLockPictures(scene.Picture("lock-open"), scene.Picture("lock"), scene.Picture("choice-locked"), scene.Picture("choice-locked-pressed"));
        var look = overlay.Add(new ChoiceLock { Face = button.TargetGraphic!, Button = button, Words = text, Amount = amount, Lock = lockIcon, Pictures = pictures, WordsMargin = margin });
        return new ChoiceOverlay(button, text, amount, badge.FindChild("Icon")!.Get<Image>(), look);
    }

    private static (Button Button, Label Text) AddFace(Node node, StoryScene scene, string picture, Edges margin)
    {
        var image = node.Add(new Image { Sprite = scene.Picture(picture), TakesPresses = true });
        var button = node.Add(new Button { TargetGraphic = image, Sprites = new StateSprites(Pressed: scene.Picture($"{picture}-pressed")), LockedShade = Color.White });
        var text = node.AddLabel("Text", "", Text).Fill(margin);
        text.LineHeight = TextLineHeight;
        return (button, text);
    }
}
