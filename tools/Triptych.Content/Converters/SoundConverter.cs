using Triptych.Content.Pipeline;
using Triptych.Content.Sound;
using Triptych.Content.Sound.Vorbis;

namespace Triptych.Content.Converters;

/// <summary>Plays scores and stores them as OGG Vorbis.</summary>
internal sealed class SoundConverter(BuildCache cache)
{
    // Part of every cache key: raise it when an instrument, the mix or the encoding changes.
    private const int Revision = 1;

    /// <summary>One sound, named after the file.</summary>
    public IEnumerable<Func<Asset>> Convert(Source source) => [() => new Asset(source, source.Name, AssetKind.Sound, Record(source))];

    private byte[] Record(Source source)
    {
        var text = File.ReadAllText(source.FullPath);
        return cache.Get($"sound {Revision} {text}", () => VorbisEncoder.Encode(Synthesizer.Play(ScoreReader.Read(source.File, text))));
    }
}
