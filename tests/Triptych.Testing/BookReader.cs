using System.Numerics;
using Triptych.Engine.Hosting;
using Triptych.Engine.Scenes;
using Triptych.Game.Common;
using Triptych.Game.Menu;
using Triptych.Game.Presentation;
using Triptych.Game.Story;

namespace Triptych.Testing;

/// <summary>Plays whole books by their controls, on either host, as a hasty player.</summary>
public sealed class BookReader(ScriptedPlayer player)
{
    private const float LookInterval = 0.25f;
    private const int MostMovesInAChapter = 5000;
    private const int MostOffersLookedAt = 4;
    private const float SecondsToShowAnOffer = 4;

    // What leads on from each screen that a script can ask for: wardrobes and shops, the name entry and the herb game.
    private static readonly string[] WaysOn = ["Free", "Next", "Confirm"];
    private static readonly string[] Herbs = ["Ромашка", "Шалфей", "Роза", "Нарцисс", "Мята"];

    private readonly Reader reader = new(player);
    private string shoppedAt = "";

    /// <summary>Picks one of a number of free choices, from 0.</summary>
    public Func<int, int> Pick { get; init; } = _ => 0;

    /// <summary>Whether every paid choice is taken, and something is bought in every shop. The diamonds must be there.</summary>
    public bool Spends { get; init; }

    /// <summary>From a first start to the main page: through the title, the login as a guest and the daily reward.</summary>
    public void EnterAsGuest()
    {
        player.Tap("Играть как гость", timeout: 60);
        player.Tap("TakeDay", timeout: 30);
        player.WaitUntil(() => player.CanTap("Открыть"));
    }

    /// <summary>From the main page to the first line of the chapter that a book has reached.</summary>
    public void Open(int slot)
    {
        OpenLaunchPanel(slot);
        Begin(player.CanTap("Начать") ? "Начать" : "Играть", slot);
    }

    /// <summary>From the main page to a book's launch panel.</summary>
    public void OpenLaunchPanel(int slot)
    {
        var (carousel, screen) = (player.Find<UICollectionView>(), player.App.ScreenSize);
        for (var turns = 0; turns < player.App.Books.Books.Count && carousel.NumIstorii != slot; turns++)
        {
            player.Drag(screen * new Vector2(0.65f, 0.6f), screen * new Vector2(0.2f, 0.6f));
            player.Wait(1);
        }

        player.Tap("Открыть");
        player.Wait(Menus.PageSwitchSeconds);
    }

    /// <summary>Presses a control that starts a book, and waits for its first line.</summary>
    public void Begin(string control, int slot)
    {
        player.Tap(control);
        player.WaitUntil(() => player.App.Scenes.FindComponent<InkScript>() is { startStoryBool: false } ink && ink.LVL == slot);
        reader.WaitForStory();
    }

    /// <summary>From the end of a chapter to the first line of the next, for a key.</summary>
    public void OpenNextChapter() => Begin("NextChapter", reader.Ink.LVL);

    /// <summary>From the main page, opens each chapter of an unread book in turn; the caller reads it before asking for the next.</summary>
    public IEnumerable<int> Chapters(int slot)
    {
        Open(slot);
        yield return 1;
        for (var chapter = 2; chapter < player.App.Books[slot].UpcomingNumber; chapter++)
        {
            OpenNextChapter();
            yield return chapter;
        }
    }

    /// <summary>Reads on until the screen at the end of the chapter is up.</summary>
    public void ReadChapter()
    {
        var (ink, hud) = (reader.Ink, reader.Hud);
        for (var moves = 0; !ink.FonKonecIstorii.Active; moves++)
        {
            if (moves > MostMovesInAChapter)
                throw new PlayException($"The chapter does not end; it stands at '{reader.Line}' with {string.Join(", ", player.Controls())}.");

            reader.Settle();
            if (hud.goBtnBackMotanie.Active)
                player.Tap("PanBack/Back");
            else if (ink.TakesTaps)
                reader.Tap();
            else if (reader.CanChoose)
                Choose(ink);
            else
                PassScreen(ink);
        }
    }

    private static bool IsFree(Node choice) =>
        choice.TryGet<ButtonForInk>() is { btnplatnaya.Active: false, btnStat.Active: false, btnReklama.Active: false };

    private void Choose(InkScript ink)
    {
        player.Wait(LookInterval);
        if (Spends && player.CanTap("Paid"))
        {
            player.Tap("Paid");
            player.WaitUntil(() => ink.IsAnswered);
            return;
        }

        var free = ink.panel.Children.Where(IsFree).ToList();
        player.Tap(free.Count > 0 ? free[Pick(free.Count)] : throw new PlayException($"No choice after '{reader.Line}' is free."));
    }

    private void PassScreen(InkScript ink)
    {
        player.Wait(LookInterval);
        if (ink.Game0 is { Active: true })
        {
            foreach (var herb in Herbs)
            {
                player.Tap(herb);
                player.Wait(1);
            }
        }
        else if (Spends && shoppedAt != ink.story.SaveState() && player.CanTap("Next"))
        {
            shoppedAt = ink.story.SaveState();
            Shop();
        }
        else if (!ink.story.Is(StoryVariables.Exit, 1) && Array.Find(WaysOn, player.CanTap) is { } wayOn)
        {
            player.Tap(wayOn);
        }
    }

    private void Shop()
    {
        for (var turns = 0; turns < MostOffersLookedAt && !player.CanTap("Paid"); turns++)
        {
            player.Tap("Next");
            player.Wait(SecondsToShowAnOffer);
        }

        if (player.CanTap("Paid"))
            player.Tap("Paid");
        player.Wait(SecondsToShowAnOffer);
    }
}
