using Triptych.Game.Presentation;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>What lies over a story: the settings, the chapter's end, the shop and the dialogs.</summary>
public static class StoryOverlays
{
    /// <summary>Adds them all to a story scene and wires them to its story player.</summary>
    public static void Add(StoryScene scene)
    {
        var ink = scene.Ink;
        ink.allTextBriliantyAndKeys.TextKolvoKoshelek = ink.SkolkoAlmazov;
        SettingsPopUp.Add(scene.Root.AddCanvas("Settings", StoryOrders.Settings).AddFitted(), scene);
        var chapterEndTimer = ChapterEndScreen.Add(scene.AddCanvas("ChapterEnd", StoryOrders.ChapterEnd, active: false), scene);

        // In the order in which they cover one another.
        var pages = scene.Root.AddCanvas("Pages", StoryOrders.Pages).AddFitted();
        var optionsTimer = OptionsPage.Add(pages, ink);
        StoryDialogs.AddNotEnoughKeys(pages, ink);
        var shopTimer = StoryShop.Add(pages, ink);
        var dialogs = scene.Root.AddCanvas("Dialogs", StoryOrders.Dialogs).AddFitted();
        StoryDialogs.Add(dialogs, scene);
        scene.Hud.over = [pages, dialogs];

        ink.CanVasZatemnenieShop = scene.AddCanvas("PanelFade", StoryOrders.PanelFade, active: false);
        ink.CanVasZatemnenieShop.AddSolid("Shade", Theme.InkDeep).Blocking().Node.AddAnimator("Animator/Interface/PanelFade");

        ink.Node.Add(new TimerKlucheyGame { inkScript = ink, TextTimeKeys = [chapterEndTimer, optionsTimer, shopTimer] });
    }

    /// <summary>Gives a choice button's paid and advertisement overlays their behaviour.</summary>
    public static void AddChoiceGates(ChoiceParts parts)
    {
        var (owner, text, paid, advertisement) = parts;
        var price = new GetTextPlatnii { buttonForink = owner, maintetxBtn = text, textPlatnii = paid.Text, CenaVibora = paid.Amount, BtnPlatniiVibor = paid.Button, Lock = paid.Lock };
        paid.Button.OnClick(paid.Node.Add(price).VbratOtvetPlatnii);
        var view = new BtnReklama { buttonForink = owner, maintetxBtn = text, textStatbtn = advertisement.Text, BtnRekVibor = advertisement.Button };
        advertisement.Button.OnClick(advertisement.Node.Add(view).otkritReklamu);
    }
}
