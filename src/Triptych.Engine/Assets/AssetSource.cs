using System.Text;
using Triptych.Engine.Animation;
using Triptych.Engine.Audio;

namespace Triptych.Engine.Assets;

/// <summary>Assets by name. One name always gives the same object; a name that is not there gives null and a warning.</summary>
public abstract class AssetSource(Log log)
{
    private readonly Dictionary<(string Name, Type Kind), object?> cache = [];

    /// <summary>Loads a picture.</summary>
    public Sprite? Sprite(string name) => Load(name, file => Assets.Sprite.Decode(ShortName(name), file));

    /// <summary>Loads a text.</summary>
    public string? Text(string name) => Load(name, Encoding.UTF8.GetString);

    /// <summary>Loads a sound.</summary>
    public SoundClip? Sound(string name) => Load(name, file => SoundClip.Decode(ShortName(name), file));

    /// <summary>Loads an animation controller.</summary>
    public AnimationController? Controller(string name) => Load(name, file => AnimationController.Read(name, file));

    /// <summary>Loads a looping clip.</summary>
    public LoopingClip? Clip(string name) => Load(name, file => LoopingClip.Read(ShortName(name), file));

    /// <summary>Loads a template that is described as data; its pictures come from this source too.</summary>
    public Template? Template(string name) => Load(name, file =>
    {
        var data = TemplateData.Read(file);
        return new Template(ShortName(name), node => new TemplateBuilder(this, node).Build(data));
    });

    /// <summary>Forgets the loaded assets, so that those which nothing else holds can be freed.</summary>
    public void ReleaseUnused() => cache.Clear();

    /// <summary>The bytes of an asset, or null when there is none of that name.</summary>
    protected abstract byte[]? Read(string name);

    private static string ShortName(string name) => Path.GetFileNameWithoutExtension(name);

    private T? Load<T>(string name, Func<byte[], T?> decode) where T : class
    {
        if (cache.TryGetValue((name, typeof(T)), out var known))
            return (T?)known;

        var asset = Read(name) is { } file ? decode(file) : null;
        if (asset is null)
            log.Warning($"There is no {typeof(T).Name} '{name}'.");
        cache[(name, typeof(T))] = asset;
        return asset;
    }
}
