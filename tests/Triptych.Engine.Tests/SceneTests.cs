/*
 * Pins down when things happen in a scene: the hooks of components, timed steps, faults and the
 * loading of scenes. Probes and delayed actions write into the trace, and tests step single frames
 * and compare the order. Frames last a sixtieth of a second, which the expected frame numbers rest
 * on.
 */
using Triptych.Engine.Hosting;

namespace Triptych.Engine.Tests;

public sealed class SceneTests : EngineTest
{
    [Fact]
    public void ObjectsWakeInsideTheCallStartNextFrameAndGoAtItsEnd()
    {
        var template = new Template("Pair", node =>
        {
            node.Add(new Probe(Trace, "a"));
            node.AddChild("Child").Add(new Probe(Trace, "b"));
        });

        var pair = template.Instantiate(Root);
        // Both nodes wake, parent first, before either is enabled, and all of it happens inside
        // the call.
        AssertTrace("wake:a wake:b enable:a enable:b");

        Host.Step();
        // Switching off and on takes effect at once, and the step after it brings no second start.
        pair.Active = false;
        pair.Active = true;
        Host.Step();
        AssertTrace("start:a start:b disable:a disable:b enable:a enable:b");

        pair.Destroy();
        // A destroyed object can still be found until the frame ends.
        Assert.Same(pair, App.Scenes.Find("Pair(Clone)"));
        Host.Step();
        AssertTrace("disable:a disable:b destroy:a destroy:b");
        Assert.Null(App.Scenes.Find("Child"));
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.001f, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(0.51f, 31)]
    [InlineData(7.5f, 450)]
    public void AWaitEndsInTheFirstFrameAfterItsTime(float seconds, int frames)
    {
        // Frames are counted from the request: 0.51 s is 30.6 frames and so ends in the 31st,
        // while 0.1 s falls exactly on the 6th. Waits shorter than a frame, zero included, end in
        // the next one.
        var began = App.Time.Frame;
        Root.Add(new Owner()).After(seconds, () => Trace.Add($"{App.Time.Frame - began}"));

        Player.Wait(8);

        AssertTrace($"{frames}");
    }

    [Fact]
    public void StepsOfOneFrameRunByTheirEndTimesAndDieWithTheirObject()
    {
        var owner = Root.Add(new Owner());
        var blinking = Root.AddChild("Blinking").Add(new Owner());
        // All of these fall due within one frame of about 0.017 s. They run by time, and equal
        // times run in the order they were asked for.
        owner.After(0.01f, () => Trace.Add("late"));
        owner.After(0.001f, () => Trace.Add("early"));
        owner.After(0.01f, () => Trace.Add("later"));
        blinking.After(0.01f, () => Trace.Add("dropped"));
        // Deactivating the node drops its steps for good, even if it is active again before the
        // frame. Disabling just the component, as below, drops nothing.
        blinking.Node.Active = false;
        blinking.Node.Active = true;
        owner.Enabled = false;

        Host.Step();

        AssertTrace("early late later");
    }

    [Fact]
    public void AStoppedClockHoldsWaitsOfSecondsButNotOfFrames()
    {
        var owner = Root.Add(new Owner());
        App.Time.Scale = 0;
        owner.After(0.1f, () => Trace.Add("timed"));
        // A wait of zero counts a frame, not seconds, so it ends while the clock stands still.
        owner.After(0, () => Trace.Add("frame"));

        Player.Wait(1);
        AssertTrace("frame");

        App.Time.Scale = 1;
        Player.Wait(0.1f);
        AssertTrace("timed");
    }

    [Fact]
    public void AFaultEndsOneOperationAndFailsAScriptThatDidNotExpectIt()
    {
        var owner = Root.Add(new Owner());
        owner.After(0, () => throw new InvalidOperationException("boom"));
        owner.After(0, () => Trace.Add("next"));

        // The fault surfaces from the step, yet the other action of the same frame has run.
        Assert.Contains("boom", Assert.Throws<PlayException>(Host.Step).Message);
        AssertTrace("next");
    }

    [Fact]
    public void ScenesLoadBesideOrInPlaceOfEachOtherAndPersistentObjectsStay()
    {
        App.Scenes.Persistent.Add("Kept");
        App.Scenes.LoadAdditive("Second");
        // Loading and unloading are followed by a step before their result is checked.
        Host.Step();
        Assert.Equal(["First", "Second"], App.Scenes.Loaded.Select(scene => scene.Name));

        App.Scenes.Unload("First");
        Host.Step();
        // The canvas was added to the first scene, so its absence shows that the scene's objects
        // went with it.
        Assert.Null(App.Scenes.Find("Canvas"));

        App.Scenes.Load(0);
        Host.Step();
        Assert.Null(App.Scenes.Find("Thing"));
        Assert.NotNull(App.Scenes.Find("Kept"));
    }
}
