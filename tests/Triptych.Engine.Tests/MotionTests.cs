/*
 * Tests what changes over time: animators, tweens, damping and sound. The first two run through
 * stepped frames of the app, while damping is called directly with a fixed step and sound is mixed
 * on demand into a buffer, so no audio device is needed.
 */
using Triptych.Engine.Animation;
using Triptych.Engine.Audio;

namespace Triptych.Engine.Tests;

public sealed class MotionTests : EngineTest
{
    [Fact]
    public void AnAnimatorStartsFromWhatItFindsHoldsWhenDisabledAndLetsGoAtItsEnd()
    {
        var node = Root.AddChild("Figure");
        node.LocalPosition = new Vector3(10, 0, 0);
        var animator = node.Add(new Animator
        {
            Controller = AnimationController.Read("slide", [.. """{ "tracks": [ { "property": "x", "keys": [[0, null], [1, 20, "linear"]] } ] }"""u8]),
        });

        Player.Wait(0.5f);
        animator.Enabled = false;
        Player.Wait(1);
        Assert.InRange(node.LocalPosition.X, 14.8f, 15);

        animator.Enabled = true;
        // Long enough for the whole second of the track, wherever the animator takes it up again.
        Player.Wait(1.1f);
        Assert.Equal(20, node.LocalPosition.X);

        // The track has ended, so a position set from outside must hold.
        node.LocalPosition = Vector3.Zero;
        Host.Step();
        Assert.Equal(0, node.LocalPosition.X);
    }

    [Fact]
    public void ANewerTweenTakesOverAndArrivesThoughItIsAskedForEveryFrame()
    {
        var node = Root.AddChild("Cell");
        App.Tweens.To(node, TweenProperty.Position, new Vector3(100, 0, 0), 5);
        Player.Wait(0.5f);

        // A second is 60 frames. If repeating the same request restarted the tween, it would still
        // be far from its target after 61.
        for (var frame = 0; frame < 61; frame++)
        {
            App.Tweens.To(node, TweenProperty.Position, Vector3.UnitZ, 1);
            Host.Step();
        }

        Assert.Equal(Vector3.UnitZ, node.Position);
    }

    [Theory]
    [InlineData(0.85f, 0)]
    [InlineData(0.85f, 50)]
    [InlineData(0, 0)]
    public void DampingArrivesWithoutPassingItsTarget(float smoothTime, float startingSpeed)
    {
        var (position, velocity) = (Vector3.Zero, Vector3.UnitX * startingSpeed);
        for (var frame = 0; frame < 240; frame++)
        {
            // The velocity is carried from frame to frame by reference. At a speed of 50, one
            // frame alone could cover 0.83 of the way, so the second would overshoot if nothing
            // held it back.
            position = Motion.Damp(position, Vector3.UnitX, ref velocity, smoothTime, 1 / 60f);
            Assert.InRange(position.X, 0, 1);
        }

        Assert.InRange(position.X, 0.99f, 1);
    }

    [Fact]
    public void ASoundIsMixedAtItsVolumeLoopsPausesAndStopsWithItsObject()
    {
        byte[] format = [1, 0, 1, 0, .. BitConverter.GetBytes(22050), 0, 0, 0, 0, 2, 0, 16, 0];
        byte[] samples = [.. Enumerable.Repeat(BitConverter.GetBytes((short)16384), 300).SelectMany(sample => sample)];
        var clip = SoundClip.Decode("tone", [.. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, .. format, .. "data"u8, .. BitConverter.GetBytes(samples.Length), .. samples]);
        var source = Root.AddChild("Music").Add(new SoundSource { Clip = clip, Loop = true, Volume = 0.5f, PlayOnEnable = true });

        // A sample of 16384 is half of full scale, and the volume halves it again to 0.25. The 300
        // samples are shorter than the buffer, so looping has to fill the rest.
        Assert.Equal(0.25f, Level(), 3);
        source.Pause();
        Assert.Equal(0, Level());
        source.Play();
        Assert.Equal(0.25f, Level(), 3);
        source.Node.Active = false;
        Assert.Equal(0, Level());
        Assert.Null(SoundClip.Decode("broken", [.. "RIFF nonsense"u8]));

        float Level()
        {
            var buffer = new float[2048];
            App.Mixer.Mix(buffer);
            // The second mix is the one measured, so a change of level during the first does not
            // colour the average.
            App.Mixer.Mix(buffer);
            return buffer.Average();
        }
    }
}
