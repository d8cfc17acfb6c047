namespace Triptych.Engine.Scenes;

/// <summary>Loads and unloads scenes, always between two frames, and finds objects in them.</summary>
public sealed class SceneManager
{
    private readonly App app;
    private readonly List<Scene> loaded = [];
    private readonly List<Action> requests = [];

    internal SceneManager(App app)
    {
        this.app = app;
        Persistent = new Scene(app, "Persistent");
        Persistent.Root.Active = true;
    }

    /// <summary>The loaded scenes, oldest first.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The scene loaded last; new objects without a parent go there.</summary>
    public Scene Current => loaded.Count > 0 ? loaded[^1] : Persistent;

    /// <summary>Holds the objects that survive every change of scene.</summary>
    public Scene Persistent { get; }

    /// <summary>How many scenes have been unloaded so far.</summary>
    public int ClosedCount { get; private set; }

    internal IEnumerable<Scene> All => loaded.Append(Persistent);

    /// <summary>Replaces every loaded scene by the one of this name. Of several calls in one frame the last one holds.</summary>
    public void Load(string name) => Replace(Definition(name));

    /// <summary>Replaces every loaded scene by the one at this build index.</summary>
    public void Load(int buildIndex) => Replace(app.Game.Scenes[buildIndex]);

    /// <summary>Loads a scene beside those already loaded.</summary>
    public void LoadAdditive(string name)
    {
        var definition = Definition(name);
        requests.Add(() => Open(definition));
    }

    /// <summary>Unloads the scene of this name, if it is loaded.</summary>
    public void Unload(string name) => requests.Add(() => Close(scene => scene.Name == name));

    /// <summary>Whether a scene of this name is loaded.</summary>
    public bool IsLoaded(string name) => loaded.Exists(scene => scene.Name == name);

    /// <summary>The first active object of this name, in hierarchy order.</summary>
    public Node? Find(string name) => First(node => node.Name == name);

    /// <summary>The first active object with this tag, in hierarchy order.</summary>
    public Node? FindByTag(string tag) => First(node => node.Tag == tag);

    /// <summary>Every active object that passes a test, in hierarchy order.</summary>
    public List<Node> FindAll(Func<Node, bool> match)
    {
        var found = new List<Node>();
        First(node =>
        {
            if (match(node))
                found.Add(node);
            return false;
        });
        return found;
    }

    /// <summary>Every active object with this tag, in hierarchy order.</summary>
    public List<Node> FindAllByTag(string tag) => FindAll(node => node.Tag == tag);

    /// <summary>Every component of a type on an active object, in hierarchy order.</summary>
    public List<T> FindComponents<T>() => [.. FindAll(_ => true).SelectMany(node => node.Components.OfType<T>())];

    /// <summary>The first component of a type on an active object, or null.</summary>
    public T? FindComponent<T>() where T : class => First(node => node.TryGet<T>() is not null)?.Get<T>();

    internal void ApplyRequests()
    {
        if (requests.Count == 0)
            return;

        var batch = requests.ToArray();
        requests.Clear();
        foreach (var request in batch)
            app.Log.Guard(request);
    }

    private Node? First(Func<Node, bool> match) => All.Select(scene => scene.Root.FirstActive(match)).FirstOrDefault(node => node is not null);

    private SceneDefinition Definition(string name) =>
        app.Game.Scenes.FirstOrDefault(scene => scene.Name == name) ?? throw new ArgumentException($"There is no scene '{name}'.", nameof(name));

    private void Replace(SceneDefinition definition)
    {
        requests.Clear();
        requests.Add(() =>
        {
            // Built first, so that a build that fails leaves the player in the old scene and not in none.
            var scene = Build(definition);
            Close(_ => true);
            Activate(scene);
        });
    }

    private void Open(SceneDefinition definition) => Activate(Build(definition));

    private Scene Build(SceneDefinition definition)
    {
        var scene = new Scene(app, definition.Name);
        definition.Build(scene);
        return scene;
    }

    private void Activate(Scene scene)
    {
        loaded.Add(scene);
        scene.Root.Active = true;
    }

    private void Close(Predicate<Scene> which)
    {
        foreach (var scene in loaded.FindAll(which))
        {
            scene.Root.DestroyNow();
            loaded.Remove(scene);
            ClosedCount++;
        }
    }
}
