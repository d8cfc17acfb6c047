namespace Triptych.Game.Scenes.Kit;

/// <summary>Gives a button the animator that its press switches on and its delayed action switches off again.</summary>
public sealed class PressAnimation : Component
{
    private Animator animator = null!;

    /// <summary>Plays the press from its start.</summary>
    public void Play() => animator.Play("Animator/Interface/Press");

    protected override void OnWake() => animator = Node.TryGet<Animator>() ?? Node.AddAnimator();

    // A button that is hidden in mid-press must come back whole and still.
    protected override void OnDisable()
    {
        if (animator.Enabled)
            Node.LocalScale = Vector3.One;
        animator.Enabled = false;
    }
}
