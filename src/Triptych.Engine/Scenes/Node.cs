using System.Runtime.InteropServices;

namespace Triptych.Engine.Scenes;

/// <summary>An object of a scene: a name, a tag, a place in the hierarchy and its components.</summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf;

    internal Node(App app, string name, Node? parent, bool active)
    {
        App = app;
        Name = name;
        Parent = parent;
        activeSelf = active;
        IsActive = active && parent?.IsActive != false;
        parent?.children.Add(this);
    }

    public App App { get; }
    public string Name { get; set; }
    public string? Tag { get; set; }

    /// <summary>Null only for the unseen root of a scene.</summary>
    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch. Wake and enable hooks run inside the assignment.</summary>
    public bool Active
    {
        get => activeSelf;
        set
        {
            activeSelf = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Multiplies the alpha of everything drawn at and below this object.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Fades what lies below as one picture, so that the layers of a figure do not show through each other.</summary>
    public bool FadesAsOne { get; set; }

    /// <summary>The place among its siblings; later ones are drawn on top. Too large a value means the last place.</summary>
    public int SiblingIndex
    {
        get => Parent!.children.IndexOf(this);
        set
        {
            var siblings = Parent!.children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>The names from the top of the scene down to this object.</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal int Deactivations { get; private set; }

    /// <summary>Makes a new object below this one.</summary>
    public Node AddChild(string name, bool active = true) => new(App, name, this, active);

    /// <summary>Attaches a component; on an active object it wakes and is enabled at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.OnAttached();
        App.Lifecycle.Refresh(component);
        return component;
    }

    /// <summary>The first component of a type or interface on this object, or null.</summary>
    public T? TryGet<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first component of a type on this object, which must be there.</summary>
    public T Get<T>() where T : class => TryGet<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>The first component of a type on this object or below it, active or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var found = TryGet<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].GetInChildren<T>();
        return found;
    }

    /// <summary>Calls every running component of a type on this object; a fault in one does not stop the others.</summary>
    public void Send<T>(Action<T> message)
    {
        foreach (var component in components.ToArray())
        {
            if (component is T receiver && component.IsRunning)
                App.Log.Guard(receiver, message);
        }
    }

    /// <summary>The descendant at a path of names such as "Plate/Text", active or not; "" is this object.</summary>
    public Node? FindChild(string path) => path
        .Split('/', StringSplitOptions.RemoveEmptyEntries)
        .Aggregate((Node?)this, (node, name) => node?.children.Find(child => child.Name == name));

    /// <summary>This object and all below it, in hierarchy order.</summary>
    public IEnumerable<Node> SelfAndDescendants() => children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>Whether this object is another one or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Moves the object below another one, keeping its local placement or its position in the world.</summary>
    public void SetParent(Node parent, bool keepWorldPosition = false)
    {
        var position = Position;
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        if (keepWorldPosition)
            Position = position;
        RefreshActivity();
    }

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy() => App.Lifecycle.DestroyLater(this);

    public override string ToString() => Path;

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Active = false;
        foreach (var node in SelfAndDescendants().ToArray())
        {
            node.IsDestroyed = true;
            foreach (var component in node.components.ToArray())
                App.Lifecycle.DestroyNow(component);
        }

        Parent?.children.Remove(this);
    }

    /// <summary>Visits the active objects in hierarchy order until the visitor answers true, and returns that object.</summary>
    internal Node? FirstActive(Func<Node, bool> match)
    {
        foreach (var child in children)
        {
            if (child.IsActive && (match(child) ? child : child.FirstActive(match)) is { } found)
                return found;
        }

        return null;
    }

    private bool ShouldBeActive => activeSelf && !IsDestroyed && Parent?.IsActive != false;

    private void RefreshActivity()
    {
        if (ShouldBeActive == IsActive)
            return;

        var changed = new List<Component>();
        Propagate(changed);
        App.Lifecycle.Refresh(CollectionsMarshal.AsSpan(changed));
    }

    private void Propagate(List<Component> changed)
    {
        if (ShouldBeActive == IsActive)
            return;

        IsActive = !IsActive;
        if (!IsActive)
            Deactivations++;
        changed.AddRange(components);
        foreach (var child in children)
            child.Propagate(changed);
    }
}
