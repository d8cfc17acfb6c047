namespace Triptych.Engine.World;

/// <summary>Shows the frames of a clip on the sprite renderer of its object.</summary>
public sealed class ClipPlayer : Component
{
    private double began;

    public LoopingClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Starts from the first frame.</summary>
    public void Play()
    {
        began = Time.Now;
        IsPlaying = true;
    }

    protected internal override void OnLateUpdate()
    {
        if (!IsPlaying || Clip is not { Frames.Count: > 0 and var count })
            return;

        var frame = (int)((Time.Now - began) * Clip.FramesPerSecond);
        IsPlaying = Loop || frame < count;
        if (IsPlaying)
            Node.Get<SpriteRenderer>().Sprite = Clip.Frames[frame % count];
    }
}
