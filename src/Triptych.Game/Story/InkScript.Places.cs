using Triptych.Game.Presentation.Scenery;

namespace Triptych.Game.Story;

// The live place, its layers, and the lines that wait for a fade to end.
public sealed partial class InkScript
{
    // By now a long fade is fully dark.
    private const float HiddenSwitchDelay = 4.1f;

    private static readonly string[] LayerVariables =
    [
        StoryVariables.Sloi1, StoryVariables.Sloi2, StoryVariables.Sloi3, StoryVariables.Sloi4, StoryVariables.Sloi5,
        StoryVariables.Sloi6, StoryVariables.Sloi7, StoryVariables.Sloi8, StoryVariables.Sloi9,
    ];

    /// <summary>The backdrop that pans, zooms and shakes.</summary>
    public Node raspolozhenieLocacii = null!;

    /// <summary>The parent of the live place, inside the backdrop.</summary>
    public Node location = null!;

    /// <summary>The nine layers; element 0 is switched by "sloi1".</summary>
    public IReadOnlyList<Node> SloyLocation = [];

    /// <summary>The location number of this line, and of the place last put up.</summary>
    public int numLocation, prevnumLocation;

    /// <summary>1 from the story's start or the name entry until the next change of place, which then takes the short waits.</summary>
    public int ZnachenieVvodaImeni;

    /// <summary>1 while the camera anchors that a pan has stored hold.</summary>
    public int ZapuskNewlocation;

    private Vector3 ScriptedPosition => new(DecimalOr(StoryVariables.Position, 0), 0, 0);

    /// <summary>Shows a room in place of the live place.</summary>
    public void ZapuskShowRoom(string name)
    {
        Run(udalenieKomnat(name));
        Run(disactivZatemnenie());
    }

    private void SetUpLayers()
    {
        if (story.Is(StoryVariables.ZaderzhkaZapuskaSloya, 0))
            SwitchLayers();
        else if (story.Is(StoryVariables.ZaderzhkaZapuskaSloya, 1))
            After(HiddenSwitchDelay, SwitchLayers);
    }

    private void SwitchLayers()
    {
        foreach (var (layer, variable) in SloyLocation.Zip(LayerVariables))
            layer.Active = story.Is(variable, 1);
    }

    private Steps ShowEkran()
    {
        var brief = ZnachenieVvodaImeni == 1;
        if (story.Is(StoryVariables.ShowKatscene, CutSceneNumbers.None))
        {
            yield return Wait.Seconds(brief ? 0.51f : 3.51f);
            ZnachenieVvodaImeni = 0;

            // The short fade is over long before delayed layers are due.
            if (brief)
                SwitchLayers();
        }
        else
        {
            yield return Wait.Seconds(4.2f);
        }

        RemovePlace();
        asBundle.ReleaseUnused();

        // The old place goes at the end of this frame; the new one is framed once it has gone.
        yield return Wait.Frame;
        FrameBackdrop();
        yield return Wait.For(findObj(EntryOf(CurrentChapter.namePrefab, StoryVariables.Location)));
    }

    private Steps udalenieKomnat(string name)
    {
        yield return Wait.Seconds(0.51f);
        RemovePlace();
        yield return Wait.Seconds(0.1f);
        yield return Wait.For(findObj(name));
    }

    private Steps findObj(string? name)
    {
        // Rooms that are leafed through quickly overtake each other.
        RemovePlace();
        if (name is { Length: > 0 } && Instantiate(name, location, StoryTags.Location, StoryOrders.Place) is { } place)
        {
            place.LocalPosition = Vector3.UnitZ;
            if (LVL != 1 || seria >= 4)
                place.LocalScale = new Vector3(1, 1, 1.6f);
        }

        // The place's own dressing wakes in this frame and runs in the next; the place is noted as shown after it.
        yield return Wait.Frame;
        prevnumLocation = numLocation;
        if (story.Is(StoryVariables.VkluchitOpisanieGlavi, 1))
            ZapuskOpisaniyaGlavi();

        RememberDarkness();
    }

    private void RemovePlace() => App.Scenes.FindAllByTag(StoryTags.Location).ForEach(place => place.Destroy());

    // A template of the location bundle, moved to its own band of sorting orders. The bundle logs one that it lacks.
    private Node? Instantiate(string name, Node parent, string tag, int orders) =>
        asBundle.Template(name + App.Settings.TemplateSuffix)?.Instantiate(parent, copy =>
        {
            copy.Tag = tag;
            foreach (var renderer in copy.SelfAndDescendants().SelectMany(node => node.Components.OfType<Renderer>()))
                renderer.SortingOrder += orders;
        });

    private void Pomenyatposition()
    {
        // Anchors stored by an earlier zoom would pull the reframed picture off its edge.
        ZapuskNewlocation = 0;
        FrameBackdrop();

        // Time has passed behind the fade, and a bus may have left.
        location.GetInChildren<ProverkaAVtobusKarJack>()?.Check();
    }

    private void FrameBackdrop()
    {
        raspolozhenieLocacii.Position = ScriptedPosition;
        if (story.Is(StoryVariables.MotanieGolovoi, PanModes.None))
            raspolozhenieLocacii.LocalScale = new Vector3(new Vector2(DecimalOr(StoryVariables.PriblizhenieKameri, 1)), 1);
    }

    private Steps ShowEkran2(string text, bool brief)
    {
        if (KatscenaperedSmenoiLocacii)
        {
            yield return Wait.Seconds(2.5f);
            KatscenaperedSmenoiLocacii = false;
        }
        else
        {
            yield return Wait.Seconds(3);
            RememberDarkness();
        }

        yield return Wait.Seconds(brief ? 0.5f : 4.5f);
        story.Set(StoryVariables.Zatemnenie, SamePlaceFades.None);
        CreateLine(text);
    }

    private Steps ShowEkran3(string text)
    {
        yield return Wait.Seconds(0.5f);
        canvas.SortingOrder = StoryOrders.Story;
        CreateLine(text);
        RememberDarkness();
        story.Set(StoryVariables.Zatemnenie, SamePlaceFades.None);
    }
}
