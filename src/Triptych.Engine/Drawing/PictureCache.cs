using SkiaSharp;

namespace Triptych.Engine.Drawing;

/// <summary>
/// Decodes pictures when they are first drawn, no larger than they are shown, and forgets those not shown lately.
/// For a graphics card, a decoded picture is kept only as its texture: otherwise each would be held twice.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    private const int Levels = 4;
    private const int MostPixelsDecodedAtOnce = 50_000;
    private const long BudgetBytes = 24 << 20;

    // A large picture takes several times its own size while it is decoded, so a change of place decodes only a few at once.
    private const int MostDecodingAtOnce = 2;

    private readonly Dictionary<Picture, Entry?[]> entries = new(ReferenceEqualityComparer.Instance);
    private readonly SemaphoreSlim decoding = new(MostDecodingAtOnce);
    private long frame;
    private long bytes;

    /// <summary>Whether a picture asked for in this frame was still being decoded.</summary>
    public bool IsDecoding { get; private set; }

    /// <summary>Starts a frame, first keeping the cache to its budget.</summary>
    public void BeginFrame()
    {
        Trim(BudgetBytes);
        frame++;
        IsDecoding = false;
    }

    /// <summary>Frees the pictures unseen for longest until the rest fit a size. Those of the last frame stay.</summary>
    public void Trim(long mostBytes)
    {
        while (bytes > mostBytes && Oldest() is ({ } picture, var level))
            Evict(picture, level);
    }

    /// <summary>The picture's pixels for a scale. A large one is decoded in the background from the first request on.</summary>
    /// <param name="gpu">The graphics card's context that the pixels are to be drawn with, if any.</param>
    public Task<SKImage?> Request(Picture picture, float scale, GRContext? gpu = null)
    {
        if (!entries.TryGetValue(picture, out var levels))
            entries[picture] = levels = new Entry?[Levels];

        var level = Math.Clamp((int)MathF.Ceiling(scale * 0.9f * Levels), 1, Levels) - 1;
        var entry = levels[level] ??= Begin(picture, (level + 1f) / Levels);
        entry.LastFrame = frame;
        IsDecoding |= !entry.Image.IsCompleted;

        // While a sharper copy is being decoded, any other will do.
        var ready = entry.Image.IsCompleted ? entry : Array.FindLast(levels, other => other is { Image.IsCompleted: true });
        ready?.LastFrame = frame;
        if (gpu is not null)
            ready?.Upload(gpu);
        return (ready ?? entry).Image;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values.SelectMany(levels => levels))
            entry?.Image.Result?.Dispose();
        entries.Clear();
        decoding.Dispose();
    }

    private static SKImage? Decode(Picture picture, float scale)
    {
        using var data = SKData.CreateCopy(picture.Pixels.Span);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;

        var size = codec.GetScaledDimensions(scale);
        var opaque = codec.Info.AlphaType == SKAlphaType.Opaque;
        using var bitmap = SKBitmap.Decode(codec, new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
        bitmap?.SetImmutable();
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }

    private async Task<SKImage?> DecodeInTurn(Picture picture, float scale)
    {
        await decoding.WaitAsync();
        try
        {
            return Decode(picture, scale);
        }
        finally
        {
            decoding.Release();
        }
    }

    private Entry Begin(Picture picture, float scale)
    {
        var pixels = (long)(picture.Ink.Size.X * picture.Ink.Size.Y * scale * scale);
        bytes += pixels * 4;
        return new Entry(pixels <= MostPixelsDecodedAtOnce ? Task.FromResult(Decode(picture, scale)) : Task.Run(() => DecodeInTurn(picture, scale)), pixels * 4);
    }

    private (Picture? Picture, int Level) Oldest()
    {
        var (oldest, oldestFrame) = (default((Picture?, int)), frame);
        foreach (var (picture, levels) in entries)
        {
            for (var level = 0; level < Levels; level++)
            {
                if (levels[level] is { Image.IsCompleted: true } entry && entry.LastFrame < oldestFrame)
                    (oldest, oldestFrame) = ((picture, level), entry.LastFrame);
            }
        }

        return oldest;
    }

    private void Evict(Picture picture, int level)
    {
        var levels = entries[picture];
        bytes -= levels[level]!.Bytes;
        levels[level]!.Image.Result?.Dispose();
        levels[level] = null;
        if (Array.TrueForAll(levels, entry => entry is null))
            entries.Remove(picture);
    }

    private sealed class Entry(Task<SKImage?> image, long bytes)
    {
        public Task<SKImage?> Image { get; private set; } = image;
        public long Bytes { get; } = bytes;
        public long LastFrame { get; set; }

        /// <summary>Swaps the decoded pixels, once they are there, for a texture made of them. The cache's budget holds it, not the card's.</summary>
        public void Upload(GRContext gpu)
        {
            if (Image is not { IsCompletedSuccessfully: true, Result: { IsTextureBacked: false } pixels })
                return;

            if (pixels.ToTextureImage(gpu, mipmapped: false, budgeted: false) is { } texture)
            {
                Image = Task.FromResult<SKImage?>(texture);
                pixels.Dispose();
            }
        }
    }
}
