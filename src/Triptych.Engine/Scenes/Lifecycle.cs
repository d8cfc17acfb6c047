/*
 * Keeps each component's awake, running and started flags in step with its node and calls the
 * matching hooks. Refresh wakes components, then enables or disables them; Enable puts them in the
 * running list and, until they have started, in the start queue. RunUpdates empties that queue,
 * drops stopped components and updates the rest, and RunLateUpdates walks the same list. Destroyed
 * nodes wait in their own queue for RunDestructions.
 */
namespace Triptych.Engine.Scenes;

/// <summary>Calls the components' hooks at the right moments, each guarded against faults.</summary>
internal sealed class Lifecycle(Log log)
{
    private readonly List<Component> running = [];
    private readonly Queue<Component> unstarted = [];
    private readonly Queue<Node> destructions = [];

    /// <summary>Brings components in line with their objects. All wake before any is enabled, so enabling may rely on the others.</summary>
    public void Refresh(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
        {
            if (component.IsAwake || !component.Node.IsActive)
                continue;

            component.IsAwake = true;
            log.Guard(component, static c => c.OnWake());
        }

        foreach (var component in components)
        {
            var shouldRun = component is { Enabled: true, IsAwake: true, IsDestroyed: false, Node.IsActive: true };
            if (shouldRun == component.IsRunning)
                continue;

            // Set before the hook, so that a nested Refresh from inside it finds nothing left to
            // change.
            component.IsRunning = shouldRun;
            if (shouldRun)
                Enable(component);
            else
                log.Guard(component, static c => c.OnDisable());
        }
    }

    public void RunStarts()
    {
        while (unstarted.TryDequeue(out var component))
        {
            // Switching off and on before the start queues a component twice; HasStarted stops the
            // second entry. A stopped one is dropped, and Enable queues it again.
            if (component.HasStarted || !component.IsRunning)
                continue;

            component.HasStarted = true;
            log.Guard(component, static c => c.OnStart());
        }
    }

    public void RunUpdates()
    {
        RunStarts();
        // Clears IsListed on removal, so that Enable can add the component again without ever
        // listing it twice.
        running.RemoveAll(static component => !(component.IsListed = component.IsRunning));
        ForEachStarted(static component => component.OnUpdate());
    }

    public void RunLateUpdates() => ForEachStarted(static component => component.OnLateUpdate());

    public void Broadcast(Action<Component> hook)
    {
        foreach (var component in running.Where(component => component.IsRunning).ToArray())
            log.Guard(component, hook);
    }

    public void DestroyLater(Node node) => destructions.Enqueue(node);

    public void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
            return;

        // Set first, so that Refresh stops the component and OnDisable comes before OnDestroy.
        component.IsDestroyed = true;
        Refresh(component);
        if (component.IsAwake)
            log.Guard(component, static c => c.OnDestroy());
    }

    public void RunDestructions()
    {
        while (destructions.TryDequeue(out var node))
            node.DestroyNow();
    }

    private void Enable(Component component)
    {
        if (!component.IsListed)
            running.Add(component);
        component.IsListed = true;
        if (!component.HasStarted)
            unstarted.Enqueue(component);
        log.Guard(component, static c => c.OnEnable());
    }

    private void ForEachStarted(Action<Component> hook)
    {
        // By index: a hook may enable further components.
        for (var i = 0; i < running.Count; i++)
        {
            // A component first enabled during this pass is reached but skipped until RunStarts
            // has started it.
            if (running[i] is { IsRunning: true, HasStarted: true } component)
                log.Guard(component, hook);
        }
    }
}
