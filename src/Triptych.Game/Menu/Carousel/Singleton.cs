namespace Triptych.Game.Menu.Carousel;

/// <summary>The base of a component that a running game has exactly one of, made on first use and kept across scenes.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The game's one <typeparamref name="T"/>; null once it has been destroyed, which means that the game is ending.</summary>
    public static T? Instance(App app)
    {
        var holder = HolderOf(app);
        if (!holder.applicationIsQuitting)
            return holder._instance ??= FindOrCreate(app);

        app.Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed on application quit. Won't create again - returning null.");
        return null;
    }

    protected override void OnDestroy() => HolderOf(App).applicationIsQuitting = true;

    private static Holder HolderOf(App app) => app.Shared(static _ => new Holder());

    private static T FindOrCreate(App app)
    {
        switch (app.Scenes.FindComponents<T>())
        {
            case []:
                var node = app.Scenes.Persistent.Add($"(singleton) {typeof(T).Name}");
                app.Log.Info($"[Singleton] Created '{node.Name}' for {typeof(T).Name}.");
                return node.Add(new T());
            case [var only]:
                app.Log.Info($"[Singleton] Using instance already created: {only.Node.Name}");
                return only;
            case var several:
                app.Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
                return several[0];
        }
    }

    private sealed class Holder
    {
        public T? _instance;
        public bool applicationIsQuitting;
    }
}
