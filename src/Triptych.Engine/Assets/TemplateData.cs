using System.Text.Json;
using System.Text.Json.Serialization;

namespace Triptych.Engine.Assets;

/// <summary>One object of a template that is described as data (JSON), with its children.</summary>
public sealed record TemplateData
{
    public string Name { get; init; } = "";
    public string? Tag { get; init; }
    public bool Active { get; init; } = true;

    /// <summary>Local x, y and optionally z, in units of the world.</summary>
    public float[] Position { get; init; } = [0, 0];

    /// <summary>One factor, or one for x and one for y.</summary>
    public float[] Scale { get; init; } = [1];

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    /// <summary>The asset name of a picture that lies beside the template, such as "forest.png".</summary>
    public string? Sprite { get; init; }

    public int Order { get; init; }
    public string Color { get; init; } = "#ffffff";

    /// <summary>The resource path of an animation controller.</summary>
    public string? Animator { get; init; }

    /// <summary>
    /// Components by class name, each with values for its public fields and properties.
    /// An object or a component is referred to by the name of its object in this template.
    /// </summary>
    public Dictionary<string, Dictionary<string, JsonElement>> Components { get; init; } = [];

    public List<TemplateData> Children { get; init; } = [];

    /// <summary>How the engine's data files are read: camel-case keys, comments allowed, unknown keys refused.</summary>
    public static JsonSerializerOptions JsonOptions { get; } = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>Reads a template file.</summary>
    public static TemplateData Read(ReadOnlySpan<byte> file) =>
        JsonSerializer.Deserialize<TemplateData>(file, JsonOptions) ?? throw new JsonException("The template is empty.");

    /// <summary>The template as a file.</summary>
    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, JsonOptions);

    /// <summary>This object and all below it.</summary>
    public IEnumerable<TemplateData> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);
}
