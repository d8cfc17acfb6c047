namespace Triptych.Engine.Scenes;

/// <summary>A scene's name and the code that builds it. Nothing wakes until the build has returned.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);

/// <summary>A loaded scene.</summary>
public sealed class Scene
{
    internal Scene(App app, string name) => Root = new Node(app, name, parent: null, active: false);

    public string Name => Root.Name;
    public App App => Root.App;

    /// <summary>The unseen parent of the scene's top objects.</summary>
    public Node Root { get; }

    /// <summary>Makes a new top object.</summary>
    public Node Add(string name, bool active = true) => Root.AddChild(name, active);
}
