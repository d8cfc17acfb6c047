namespace Triptych.Game.Common;

/// <summary>What the game does to the animator of an object.</summary>
public static class Animations
{
    extension(Node node)
    {
        /// <summary>The object's animator, which must be there.</summary>
        public Animator Animator => node.Get<Animator>();

        /// <summary>Switches the object's animator off, if it has one; this is how a button's press animation is stopped.</summary>
        public void StopAnimation() => node.TryGet<Animator>()?.Enabled = false;
    }
}
