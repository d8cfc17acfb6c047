using Triptych.Game.Story;

namespace Triptych.Game.Presentation.Scenery;

/// <summary>The prop switch: each time the story player shows its object, it sets off the prop that the script asks for.</summary>
public sealed class ActivAvtobus : Component
{
    public CarGo carGo = null!;

    /// <summary>The car on its jack.</summary>
    public Node JackCar = null!;

    /// <summary>The bush that shakes.</summary>
    public Node kust = null!;

    protected override void OnEnable()
    {
        var inkScript = App.Ink;
        switch (inkScript.story.Code(StoryVariables.ActivAvtobus))
        {
            case RoadPropCues.None:
                inkScript.ActivAvtobus = Node;
                After(0.1f, () => Node.Active = false);
                break;
            case RoadPropCues.CarDrives:
                // The mended car takes the place of the broken one.
                JackCar.Active = false;
                carGo.Node.Active = carGo.Enabled = true;
                break;
            case RoadPropCues.CarAppears:
                JackCar.Active = true;
                break;
            case RoadPropCues.BushShakes:
                kust.Active = true;
                break;
        }

        // On the story player, since a step of this object would end when it is hidden.
        inkScript.After(2, () =>
        {
            inkScript.story.Set(StoryVariables.ActivAvtobus, RoadPropCues.None);
            kust.Active = Node.Active = false;
        });
    }
}

/// <summary>Puts the bus and the broken car as the script has left them, for a place that is shown anew.</summary>
public sealed class ProverkaAVtobusKarJack : Component
{
    private const float CarJackX = 2.3f;

    public Node Avtobus = null!;
    public Node CarJack = null!;

    /// <summary>Reads the script's two flags; it is also asked for behind a fade over the same place.</summary>
    public void Check()
    {
        var story = App.Ink.story;
        if (story.Is(StoryVariables.AvtobusEst, 1))
            Avtobus.Active = false;
        if (story.Is(StoryVariables.CarJAckEst, 1))
        {
            CarJack.Active = true;
            CarJack.StopAnimation();
            CarJack.Position = CarJack.Position with { X = CarJackX };
        }
    }

    protected override void OnEnable() => Check();
}
