namespace Triptych.Game.Story;

// Versions of one place (the pier with and without its visitors) change into each other in the open: the new version
// dissolves in over the old while the camera drifts to its framing, and no dark fade comes between.
public sealed partial class InkScript
{
    /// <summary>How long the new version of a place takes to dissolve in; its line comes when it is in.</summary>
    public const float VersionDissolve = 1.2f;

    /// <summary>
    /// Whether two places are versions of one: a place NAME and the places named NAME-WHAT or NAME-WHAT-MORE beside it,
    /// which are drawn as variants of one picture.
    /// </summary>
    public static bool AreVersions(string first, string second, IReadOnlyList<string> places) =>
        first != second && Family(first, places) is { } family && family == Family(second, places);

    private static string? Family(string place, IReadOnlyList<string> places)
    {
        if (place is not { Length: > 0 } || !places.Contains(place))
            return null;
        // The shortest name that is a place of its own: the pier's riders and the boat's wink are both of one family.
        for (var dash = place.IndexOf('-'); dash > 0; dash = place.IndexOf('-', dash + 1))
        {
            if (places.Contains(place[..dash]))
                return place[..dash];
        }

        return place;
    }

    // Only a change in the open: darkness, a cut-scene or a title card still want the whole fade.
    private bool ChangesVersionOnly()
    {
        var places = CurrentChapter.namePrefab;
        if (ProverkaZatemneniya > 0 || prevnumLocation <= 0 || prevnumLocation >= places.Count
            || numLocation <= 0 || numLocation >= places.Count)
            return false;

        return story.Is(StoryVariables.ShowKatscene, 0) && story.Is(StoryVariables.VkluchitOpisanieGlavi, 0)
            && story.Is(StoryVariables.Zatemnenie, 0) && AreVersions(places[prevnumLocation], places[numLocation], places);
    }

    private void ChangeVersion(string text)
    {
        ZnachenieVvodaImeni = 0;
        Run(Dissolve(CurrentChapter.namePrefab[numLocation], text));
    }

    private Steps Dissolve(string name, string text)
    {
        var old = App.Scenes.FindAllByTag(StoryTags.Location).ToList();
        SwitchLayers();

        // A version that comes during a close look keeps it; otherwise the camera drifts to the line's framing.
        var zoom = DecimalOr(StoryVariables.PriblizhenieKameri, 1);
        if (zoom == 1 || MathF.Abs(raspolozhenieLocacii.LocalScale.X - zoom) > 0.01f)
        {
            ZapuskNewlocation = 0;
            App.Tweens.To(raspolozhenieLocacii, TweenProperty.Position, ScriptedPosition, VersionDissolve);
            if (story.Is(StoryVariables.MotanieGolovoi, 0))
                App.Tweens.To(raspolozhenieLocacii, TweenProperty.Scale, new Vector3(new Vector2(zoom), 1), VersionDissolve);
        }
        if (Instantiate(name, location, StoryTags.Location, StoryOrders.Place) is { } place)
        {
            // A little nearer than the old version, so that it is drawn over it.
            place.LocalPosition = new Vector3(0, 0, 0.99f);
            if (LVL != 1 || seria >= 4)
                place.LocalScale = new Vector3(1, 1, 1.6f);
            place.FadesAsOne = true;
            place.Opacity = 0;
            for (var shown = 0f; shown < VersionDissolve; shown += App.Time.Delta)
            {
                place.Opacity = shown / VersionDissolve;
                yield return Wait.Frame;
            }

            (place.Opacity, place.FadesAsOne, place.LocalPosition) = (1, false, Vector3.UnitZ);
        }

        old.ForEach(version => version.Destroy());
        prevnumLocation = numLocation;
        RememberDarkness();
        CreateLine(text);

        // The old version goes at the end of this frame.
        yield return Wait.Frame;
        asBundle.ReleaseUnused();
    }
}
