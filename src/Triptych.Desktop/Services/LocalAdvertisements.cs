/*
 * Plays the part of a rewarded advertisement with a local card, so that the sequence from loading
 * to closing can be run on the desktop. Create hands out Advertisement objects that share this
 * component's failure switches and its single card. Load must succeed before Show, which builds
 * the page and runs a countdown on its progress bar. The countdown or the close button ends the
 * card, and the outcome reaches the advertisement's listeners as RewardEarned and Closed, or
 * Closed alone.
 */
using Triptych.Engine.Scenes;
using Triptych.Engine.Services;
using Triptych.Engine.Ui;
using Triptych.Game.Common;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Desktop.Services;

/// <summary>Shows a card for a few seconds in place of an advertisement. It can be closed early, which earns nothing.</summary>
public sealed class LocalAdvertisements : Component, IAdvertisements
{
    /// <summary>How long the card must be watched.</summary>
    public const int Seconds = 5;

    /// <summary>
    /// The page on screen, or null when there is none. The advertisements of this service check it,
    /// so only one card shows at a time.
    /// </summary>
    private Node? card;

    /// <summary>Makes loading fail, as a real service does when it has nothing to show.</summary>
    public bool FailsToLoad { get; set; }

    /// <summary>Makes showing fail.</summary>
    public bool FailsToShow { get; set; }

    /// <inheritdoc/>
    public IRewardedAd Create(string unit) => new Advertisement(this);

    private void ShowCard(Action<bool> ended)
    {
        var page = new Page(Node, "LocalAdvertisement", "Реклама");
        page.Node.AddSolid("Cover", Theme.Ink).Node.SiblingIndex = 1;
        var picture = page.Body.AddImage("Picture", "UI/advert").Place(Anchor.Centre, 0, 290, 860, 860);
        picture.CornerRadius = Theme.Radius;
        picture.Node.AddImage("Frame", "UI/frame");
        page.Body.AddLabel("Note", "Это локальная заставка вместо настоящей рекламы: игра ничего не загружает и не передаёт.", Theme.Body).Band(Anchor.Centre, -270, 170, sideMargin: 60);
        var bar = page.Body.AddBar("Progress").Band(Anchor.Centre, -410, 28, sideMargin: 100);
        var left = page.Body.AddLabel("Left", "", Theme.Control).Band(Anchor.Centre, -480, 60);
        page.Body.AddButton("CloseAdvertisement", "Закрыть без награды", Theme.Quiet).Place(Anchor.Bottom, 0, Theme.Margin, 600, Theme.ButtonHeight).OnClick(() => End(false));
        card = page.Node;
        card.Active = true;
        bar.Run(Play());

        IEnumerator<Wait> Play()
        {
            // The label rounds up: with 0.8 seconds left it says 1, and the loop ends before it
            // could say 0.
            for (var shown = 0f; shown < Seconds; shown += Time.Delta)
            {
                bar.Value = 100 * shown / Seconds;
                left.Text = $"Награда через {((int)MathF.Ceiling(Seconds - shown)).ToText()} с";
                yield return Wait.Frame;
            }

            End(true);
        }

        void End(bool watched)
        {
            page.Node.Active = false;
            page.Node.Destroy();
            // Cleared before the callback, so that a Closed handler can show another loaded
            // advertisement at once.
            card = null;
            ended(watched);
        }
    }

    private sealed class Advertisement(LocalAdvertisements service) : IRewardedAd
    {
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action<string>? FailedToShow;
        public event Action? RewardEarned;
        public event Action? Closed;

        public bool IsLoaded { get; private set; }

        public void Load() => service.After(0.1f, () =>
        {
            // The switch is read when the delay ends, not when Load is called, and a failed load
            // also withdraws an advertisement loaded earlier.
            IsLoaded = !service.FailsToLoad;
            if (IsLoaded)
                Loaded?.Invoke();
            else
                FailedToLoad?.Invoke("There is no advertisement to show.");
        });

        public void Show()
        {
            // A refused showing leaves IsLoaded alone, so a loaded advertisement can be tried
            // again without another load.
            if (!IsLoaded || service.FailsToShow || service.card is not null)
            {
                service.After(0, () => FailedToShow?.Invoke("The advertisement cannot be shown."));
                return;
            }

            // One load serves one showing; Load must be called again before the next.
            IsLoaded = false;
            service.After(0, () => Opening?.Invoke());
            service.ShowCard(watched =>
            {
                if (watched)
                    service.App.Log.Guard(() => RewardEarned?.Invoke());
                Closed?.Invoke();
            });
        }
    }
}
