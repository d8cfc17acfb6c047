using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>Glides the backdrop to the x that the script names, each time its object is shown, and then hides that object.</summary>
public sealed class DvizhenieCameri : Component
{
    private Vector3 endPoint;

    public required InkScript inkScript { get; init; }

    /// <summary>What is moved.</summary>
    public required Node loc { get; init; }

    /// <summary>In units a second.</summary>
    public required float speed { get; init; }

    protected override void OnEnable() => endPoint = new Vector3(inkScript.DecimalOr(StoryVariables.DvizhenieKameriX, 0), 0, 0);

    protected override void OnUpdate()
    {
        loc.Position = Motion.MoveTowards(loc.Position, endPoint, speed * Time.Delta);
        if (Motion.Near(loc.Position, endPoint))
            Node.Active = false;
    }
}
