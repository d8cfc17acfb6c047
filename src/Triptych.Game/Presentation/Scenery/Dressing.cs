using Triptych.Game.Story;

namespace Triptych.Game.Presentation.Scenery;

/// <summary>Dresses a place: gives its sky, road and ground the chapter's materials, and starts its looping clip.</summary>
public sealed class ZapuskOtkuchitAnimacci : Component
{
    /// <summary>The clip that shimmers behind every wardrobe.</summary>
    public const string WardrobeClip = "Video/Garderob";

    private static readonly Dictionary<int, string> Clips = new()
    {
        [1] = "Video/ProstayaKomnataNight",
        [2] = WardrobeClip,
        [3] = "Video/KatastrofaFinal",
        [4] = "Video/BigroomNight",
        [5] = "Video/BigroomDay",
        [6] = "Video/BigroomDayOld",
        [7] = "Video/BigroomNightOld",
    };

    /// <summary>Whether the layers take materials.</summary>
    public bool vzyatmaterial;

    /// <summary>The sky, road and ground; a place has those that it needs.</summary>
    public QuadRenderer? nebo, doroga, zemliya;

    /// <summary>Their indexes among the chapter's materials.</summary>
    public int numnebo, numDoroga, numZemlya;

    public ClipPlayer? Video;

    /// <summary>The clip, from 1 to 7; any other number keeps the one that the player has.</summary>
    public int nomeraVideo;

    protected override void OnEnable() => Run(Dress(App.Ink));

    private Steps Dress(InkScript inkScript)
    {
        // A place is switched on in the middle of the story player's change of place; it dresses itself once that has finished.
        yield return Wait.Frame;
        if (vzyatmaterial)
            inkScript.CurrentChapter.Dress((nebo, numnebo), (doroga, numDoroga), (zemliya, numZemlya));
        inkScript.prevnumLocation = inkScript.numLocation;
        if (Video is null)
            yield break;

        if (Clips.TryGetValue(nomeraVideo, out var clip))
            Video.Clip = App.Resources.Clip(clip);
        yield return Wait.Seconds(0.1f);
        Video.Loop = true;
        Video.Play();
    }
}

/// <summary>Gives the four strips of a scrolling backdrop the chapter's materials.</summary>
public sealed class VzyatMaterialDlyaProkrutki : Component
{
    /// <summary>The strips, from the back to the front.</summary>
    public QuadRenderer? GoMAtOne, GoMAtTwo, GoMAtThree, GoMAtFour;

    /// <summary>Their indexes among the chapter's materials.</summary>
    public int numnMatOne, numnMatTwo, numnMatThree, numnMatFour;

    protected override void OnEnable() =>
        App.Ink.CurrentChapter.Dress((GoMAtOne, numnMatOne), (GoMAtTwo, numnMatTwo), (GoMAtThree, numnMatThree), (GoMAtFour, numnMatFour));
}

file static class ChapterMaterials
{
    public static void Dress(this SeriiSprites chapter, params ReadOnlySpan<(QuadRenderer? Layer, int Material)> layers)
    {
        foreach (var (layer, material) in layers)
            layer?.Material = chapter.mater[material];
    }
}
