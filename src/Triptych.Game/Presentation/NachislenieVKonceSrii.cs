using Triptych.Game.Books;
using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>The tally of one stat at a chapter's end: it counts the chapter's gain, then the total.</summary>
public sealed class NachislenieVKonceSrii : Component
{
    private const float TotalInterval = 0.4f;

    private int kolVoZaSeriu;
    private int raznica;

    public required InkScript inkScript { get; init; }

    /// <summary>The stat, with its two story variables and its display name.</summary>
    public required Stat Stat { get; init; }

    /// <summary>The seconds between two steps of the gain.</summary>
    public required float CherezSkolkoVkluchat { get; init; }

    public required Label textStatovZaSeriu { get; init; }
    public required Label textVsegoStatov { get; init; }

    protected override void OnEnable() => Run(Tally(inkScript.story.Get(Stat.GainVariable).ToInt(), inkScript.story.Get(Stat.Variable).ToInt()));

    private Steps Tally(int gain, int total)
    {
        ShowGain(0);
        ShowTotal(total - gain);
        yield return Wait.For(CountUp.To(() => gain, () => kolVoZaSeriu, ShowGain, CherezSkolkoVkluchat));
        yield return Wait.For(CountUp.To(() => total, () => raznica, ShowTotal, TotalInterval));
    }

    private void ShowGain(int gain) => (kolVoZaSeriu, textStatovZaSeriu.Text) = (gain, (gain < 0 ? "" : "+") + gain.ToText());

    private void ShowTotal(int total) => (raznica, textVsegoStatov.Text) = (total, $"{Stat.Title} {total.ToText()}");
}
