/*
 * Builds a tree of nodes from template data in two passes, so that a value may refer to an object
 * that comes later in the template. The first pass walks down the tree, sets up each node and its
 * components and puts the components' raw JSON values aside; the second converts each value to the
 * type of its member and sets it by reflection. Both passes share the name table and the list of
 * values, which are not cleared between builds. Bad data throws, and objects made by then stay
 * under the root.
 */
using System.Reflection;
using System.Text.Json;
using Triptych.Engine.Animation;
using Triptych.Engine.World;

namespace Triptych.Engine.Assets;

/// <summary>Turns a template's data into objects: first all objects and components, then the values and references.</summary>
internal sealed class TemplateBuilder(AssetSource assets, Node root)
{
    /// <summary>
    /// Keyed by the name in the data, the root's included; of two objects with the same name, the
    /// one created later is found.
    /// </summary>
    private readonly Dictionary<string, Node> named = [];
    private readonly List<(Component Component, Dictionary<string, JsonElement> Values)> unfilled = [];

    public void Build(TemplateData data)
    {
        Create(root, data);
        foreach (var (component, values) in unfilled)
        {
            foreach (var (member, value) in values)
                Assign(component, member, value);
        }
    }

    private void Create(Node node, TemplateData data)
    {
        named[data.Name] = node;
        node.Tag = data.Tag;
        node.LocalPosition = new Vector3(data.Position[0], data.Position[1], data.Position.ElementAtOrDefault(2));
        // The last factor serves y, so [2] gives (2, 2, 1) and [2, 3] gives (2, 3, 1).
        node.LocalScale = new Vector3(data.Scale[0], data.Scale[^1], 1);
        node.LocalRotation = new Vector3(0, 0, data.Rotation);
        if (data.Sprite is { } sprite)
            node.Add(new SpriteRenderer { Sprite = assets.Sprite(sprite), SortingOrder = data.Order, Color = Color.Hex(data.Color) });
        if (data.Animator is { } controller)
            node.Add(new Animator { Controller = node.App.Resources.Controller(controller) });

        foreach (var (typeName, values) in data.Components)
        {
            var type = ComponentType(typeName);
            // A fitting component that is already there is reused, so an entry for SpriteRenderer
            // sets values on the one made for the template's sprite and adds no second.
            var component = node.Components.FirstOrDefault(type.IsInstanceOfType) ?? node.Add((Component)Activator.CreateInstance(type)!);
            unfilled.Add((component, values));
        }

        foreach (var child in data.Children)
            Create(node.AddChild(child.Name, child.Active), child);
    }

    /// <summary>
    /// The game's types come first, so its component wins over an engine one of the same name.
    /// </summary>
    private Type ComponentType(string name) =>
        root.App.Game.Components.ExportedTypes.Concat(typeof(Component).Assembly.ExportedTypes)
            .FirstOrDefault(type => type.Name == name && type.IsSubclassOf(typeof(Component)))
        ?? throw new InvalidDataException($"Template '{root.Name}' names the unknown component {name}.");

    private void Assign(Component component, string name, JsonElement value)
    {
        switch (component.GetType().GetMember(name).FirstOrDefault())
        {
            case FieldInfo field:
                field.SetValue(component, Convert(value, field.FieldType));
                break;
            case PropertyInfo property:
                property.SetValue(component, Convert(value, property.PropertyType));
                break;
            default:
                throw new InvalidDataException($"Template '{root.Name}': {component.GetType().Name} has no member {name}.");
        }
    }

    private object? Convert(JsonElement value, Type type)
    {
        if (type == typeof(Node))
            return Named(value);
        // The JSON holds the object's name; its first component that fits the member's type is
        // taken.
        if (type.IsSubclassOf(typeof(Component)))
            return Named(value).Components.First(type.IsInstanceOfType);
        if (type == typeof(Sprite))
            return assets.Sprite(value.GetString()!);
        if (type == typeof(Color))
            return Color.Hex(value.GetString()!);
        if (type == typeof(Vector2))
            return new Vector2(value.Deserialize<float[]>());
        return value.Deserialize(type);
    }

    private Node Named(JsonElement name) =>
        named.GetValueOrDefault(name.GetString()!) ?? throw new InvalidDataException($"Template '{root.Name}' has no object named {name}.");
}
