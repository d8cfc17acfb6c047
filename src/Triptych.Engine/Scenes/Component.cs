using Triptych.Engine.Storage;

namespace Triptych.Engine.Scenes;

/// <summary>A behaviour or a look attached to an object: a handful of hooks and the timed steps that it owns.</summary>
public abstract class Component
{
    /// <summary>The object that carries this component.</summary>
    public Node Node { get; internal set; } = null!;

    public App App => Node.App;

    /// <summary>A disabled component gets no updates; its timed steps go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                App.Lifecycle.Refresh(this);
        }
    } = true;

    /// <summary>Whether it is enabled on an active object.</summary>
    public bool IsRunning { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }
    internal bool HasStarted { get; set; }
    internal bool IsListed { get; set; }

    protected Preferences Prefs => App.Prefs;
    protected Log Log => App.Log;
    protected GameTime Time => App.Time;

    /// <summary>Starts a timed step, which runs at once up to its first wait. On an inactive object nothing starts.</summary>
    public void Run(Steps steps)
    {
        if (Node.IsActive)
            App.Scheduler.Run(this, steps);
    }

    /// <summary>Starts a timed step that waits and then does one thing.</summary>
    public void After(float seconds, Action action)
    {
        Run(Delayed());

        Steps Delayed()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Starts a timed step that does one thing in the next frame.</summary>
    public void NextFrame(Action action)
    {
        Run(Delayed());

        Steps Delayed()
        {
            yield return Wait.Frame;
            action();
        }
    }

    /// <summary>When it is put on its object, active or not.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Once, when the object first becomes active, even if the component is disabled.</summary>
    protected internal virtual void OnWake()
    {
    }

    /// <summary>Each time the component begins to run.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Once, before its first update.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Every frame, before the timed steps.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Every frame, after the timed steps: animation and layout happen here.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>Each time the component stops running.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>When a component that has woken is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected internal virtual void OnPause(bool paused)
    {
    }

    /// <summary>The window gained (true) or lost (false) the keyboard.</summary>
    protected internal virtual void OnFocus(bool focused)
    {
    }

    /// <summary>The game is about to end; no further frame follows.</summary>
    protected internal virtual void OnQuit()
    {
    }
}
