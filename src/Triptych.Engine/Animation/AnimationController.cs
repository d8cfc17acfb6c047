using System.Text.Json;

namespace Triptych.Engine.Animation;

/// <summary>What a track moves.</summary>
public enum AnimatedProperty
{
    /// <summary>The local x, measured from the anchor for a rectangle.</summary>
    X,
    Y,

    /// <summary>The x and y scale together.</summary>
    Scale,
    ScaleX,
    ScaleY,

    /// <summary>Degrees about z.</summary>
    Rotation,

    /// <summary>The alpha of the colour of the object's own graphic or renderer.</summary>
    Alpha,

    /// <summary>The opacity of the object and all below it.</summary>
    Opacity,
}

/// <summary>A value at a time, and the easing that leads to it. No value stands for the value that the animation found.</summary>
public readonly record struct AnimationKey(float Time, float? Value, Easing Easing);

/// <summary>One property of one object over time.</summary>
/// <param name="Target">The path of a descendant, or "" for the animated object itself.</param>
/// <param name="Relative">Whether the values are added to the value that the animation found.</param>
public sealed record AnimationTrack(string Target, AnimatedProperty Property, bool Relative, IReadOnlyList<AnimationKey> Keys)
{
    /// <summary>The value at a time, given the value that the property had when the animation began.</summary>
    public float Sample(float time, float found)
    {
        float ValueOf(AnimationKey key) => key.Value is { } value ? value + (Relative ? found : 0) : found;

        for (var i = 1; i < Keys.Count; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (time < to.Time)
                return float.Lerp(ValueOf(from), ValueOf(to), to.Easing.At(Motion.Clamp01((time - from.Time) / (to.Time - from.Time))));
        }

        return ValueOf(Keys[^1]);
    }
}

/// <summary>An animation described as data.</summary>
/// <example><code>
/// { "loop": false, "tracks": [ { "target": "Plate", "property": "opacity", "relative": false, "keys": [[0, null], [0.3, 1, "out"]] } ] }
/// </code></example>
public sealed record AnimationController(string Name, bool Loop, IReadOnlyList<AnimationTrack> Tracks)
{
    /// <summary>The time of the last key, in seconds.</summary>
    public float Duration { get; } = Tracks.Select(track => track.Keys[^1].Time).DefaultIfEmpty().Max();

    /// <summary>Reads a controller's JSON file.</summary>
    public static AnimationController Read(string name, byte[] file)
    {
        using var document = JsonDocument.Parse(file, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var root = document.RootElement;
        return new AnimationController(name, Flag(root, "loop"), [.. root.GetProperty("tracks").EnumerateArray().Select(ReadTrack)]);
    }

    private static bool Flag(JsonElement owner, string name) => owner.TryGetProperty(name, out var flag) && flag.GetBoolean();

    private static AnimationTrack ReadTrack(JsonElement track) => new(
        track.TryGetProperty("target", out var target) ? target.GetString()! : "",
        Enum.Parse<AnimatedProperty>(track.GetProperty("property").GetString()!, ignoreCase: true),
        Flag(track, "relative"),
        [.. track.GetProperty("keys").EnumerateArray().Select(ReadKey)]);

    private static AnimationKey ReadKey(JsonElement key) => new(
        key[0].GetSingle(),
        key[1].ValueKind == JsonValueKind.Null ? null : key[1].GetSingle(),
        key.GetArrayLength() > 2 ? Enum.Parse<Easing>(key[2].GetString()!, ignoreCase: true) : Easing.InOut);
}
