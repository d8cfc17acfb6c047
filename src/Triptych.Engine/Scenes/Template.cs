namespace Triptych.Engine.Scenes;

/// <summary>A recipe for an object with its children and components.</summary>
public sealed class Template(string name, Action<Node> build)
{
    /// <summary>Makes a copy named "name(Clone)" below a parent. It wakes inside this call, after <paramref name="prepare"/> has run.</summary>
    public Node Instantiate(Node parent, Action<Node>? prepare = null)
    {
        var node = parent.AddChild($"{name}(Clone)", active: false);
        build(node);
        prepare?.Invoke(node);
        node.Active = true;
        return node;
    }
}
