using Triptych.Content.Drawing;
using Triptych.Content.Pipeline;
using Triptych.Game.Books;

namespace Triptych.Content.Converters;

/// <summary>What an asset's bytes are.</summary>
public enum AssetKind
{
    Picture,
    Clip,
    Sound,
    Json,
}

/// <summary>One thing made from a source file, in the form that the engine loads.</summary>
public sealed record Asset(Source Source, string Name, AssetKind Kind, byte[] Bytes)
{
    /// <summary>What a picture was drawn from.</summary>
    public SvgPicture? Drawing { get; init; }

    /// <summary>Its name in a bundle, where JSON is a template.</summary>
    public string Entry => Kind switch
    {
        AssetKind.Picture => ContentNames.Sprite(Name),
        AssetKind.Json => ContentNames.Template(Name),
        _ => Name,
    };

    /// <summary>The extension of its file among the built-in resources.</summary>
    public string Extension => "." + Kind.ToString().ToLowerInvariant();
}
