using SkiaSharp;

namespace Triptych.Engine.Drawing;

/// <summary>Draws a <see cref="DrawList"/> onto a Skia canvas: the one drawing path of the window and of screenshots.</summary>
public sealed class Painter : IDisposable
{
    private const float Faint = 0.75f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly PictureCache pictures = new();
    private readonly List<Task<SKImage?>?> images = [];
    private readonly HashSet<Node> lateGroups = [];
    private readonly SKPaint paint = new();

    /// <summary>
    /// Whether something that is still faint is left out until its pictures are decoded, so that a fade-in
    /// shows up a frame or two late and the rest of the screen moves on. Otherwise the frame waits for it.
    /// </summary>
    public bool SkipsLateFadeIns { get; init; }

    /// <summary>Whether the last frame has a picture that was not yet decoded, and so may look different when it is painted again.</summary>
    public bool IsUnfinished { get; private set; }

    /// <summary>Draws the game's screen into a viewport of the canvas, waiting for those of its pictures that are still being decoded.</summary>
    public void Paint(SKCanvas canvas, SKRect viewport, DrawList list)
    {
        var zoom = viewport.Width / list.ScreenSize.X;
        RequestPictures(list, zoom, canvas.Context as GRContext);
        var cover = TopCover(list);
        if (cover < 0 || canvas.DeviceClipBounds != SKRectI.Round(viewport))
            canvas.Clear(SKColors.Black);

        var screenToCanvas = new Matrix3x2(zoom, 0, 0, -zoom, viewport.Left, viewport.Bottom);
        Node? group = null;
        var outside = canvas.SaveCount;
        for (var i = Math.Max(0, cover); i < list.Items.Count; i++)
        {
            var item = list.Items[i];
            if (SkipsLateFadeIns && item.Color.A * item.GroupOpacity < Faint && (item.Group is null ? IsLate(i) : lateGroups.Contains(item.Group)))
                continue;

            if (item.Group != group)
            {
                canvas.RestoreToCount(outside);
                if ((group = item.Group) is not null)
                    canvas.SaveLayer(ToRect(GroupBounds(list.Items, i).Transform(screenToCanvas)), Tinted(Color.White.WithAlpha(item.GroupOpacity), smoothEdges: false));
            }

            canvas.Save();
            canvas.ClipRect(ToRect(item.Clip.Transform(screenToCanvas)));

            // The game's y runs up and Skia's down: within an item, drawing is done in mirrored coordinates.
            var matrix = Matrix3x2.CreateScale(1, -1) * item.Matrix * screenToCanvas;
            canvas.Concat(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
            if (item.Text is { } text)
                DrawText(canvas, item, text);
            else
                DrawSprite(canvas, item, images[i]?.Result);
            canvas.Restore();
        }

        canvas.RestoreToCount(outside);
    }

    /// <summary>
    /// Draws each kind of thing that a frame can hold, for the caller to clear away. A graphics card, and most of all OpenGL in
    /// software, prepares its programs for a kind when it is first drawn, and that can take longer than a frame; this way
    /// it is done at a moment that the caller chooses and not in the middle of a story.
    /// </summary>
    public void WarmUp(SKCanvas canvas)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(8, 8, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(SKColors.White);
        using var pixels = SKImage.FromBitmap(bitmap);
        using var texture = canvas.Context is GRContext gpu ? pixels.ToTextureImage(gpu) : null;
        using var tint = SKColorFilter.CreateBlendMode(SKColors.Gray, SKBlendMode.Modulate);
        var image = texture ?? pixels;
        foreach (var size in (ReadOnlySpan<float>)[64, 320])
        {
            var area = SKRect.Create(size, size);
            foreach (var opacity in (ReadOnlySpan<float>)[1, 0.5f])
            {
                foreach (var filter in (ReadOnlySpan<SKColorFilter?>)[null, tint])
                {
                    Tinted(Color.White.WithAlpha(opacity), smoothEdges: false).ColorFilter = filter;
                    canvas.DrawImage(image, area, Smooth, paint);
                    canvas.Save();
                    ClipToSector(canvas, area, 0.4f);
                    canvas.DrawImage(image, area, Smooth, paint);
                    canvas.Restore();
                    canvas.Save();
                    using (var rounded = new SKRoundRect(area, size / 8))
                        canvas.ClipRoundRect(rounded, antialias: true);
                    canvas.DrawImage(image, area, Smooth, paint);
                    canvas.Restore();
                }

                canvas.DrawRoundRect(area, size / 8, size / 8, Tinted(Color.White.WithAlpha(opacity), smoothEdges: true));
                canvas.SaveLayer(area, Tinted(Color.White.WithAlpha(opacity), smoothEdges: false));
                canvas.DrawImage(image, area, Smooth, Tinted(Color.White, smoothEdges: false));
                canvas.Restore();
            }
        }

        paint.ColorFilter = null;
    }

    /// <summary>Frees the decoded pictures that the last frame did not show.</summary>
    public void ForgetPictures() => pictures.Trim(0);

    public void Dispose()
    {
        pictures.Dispose();
        paint.Dispose();
    }

    private static SKRect ToRect(Box box) => new(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y);

    private static SKRect Mirrored(Box box) => new(box.Min.X, -box.Max.Y, box.Max.X, -box.Min.Y);

    /// <summary>The part of the screen that a run of items of one group can touch.</summary>
    private static Box GroupBounds(List<DrawItem> items, int first)
    {
        var bounds = items[first].Reach;
        for (var i = first + 1; i < items.Count && items[i].Group == items[first].Group; i++)
            bounds = new Box(Vector2.Min(bounds.Min, items[i].Reach.Min), Vector2.Max(bounds.Max, items[i].Reach.Max));
        return bounds;
    }

    private static bool IsOpaque(Sprite? sprite, Task<SKImage?>? image) =>
        sprite == Sprite.Solid || (image is { IsCompleted: true, Result.AlphaType: SKAlphaType.Opaque } && sprite!.Picture.Ink.Size == sprite.Picture.Size);

    private static void ClipToSector(SKCanvas canvas, SKRect area, float share)
    {
        using var sector = new SKPathBuilder();
        sector.MoveTo(area.MidX, area.MidY);
        sector.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * share, forceMoveTo: false);
        using var path = sector.Detach();
        canvas.ClipPath(path, antialias: true);
    }

    private bool IsLate(int index) => images[index] is { IsCompleted: false };

    // All are asked for before the first is waited for, so that they are decoded side by side.
    // That includes the covered ones: a place that is put up behind a fade is ready when the fade lifts.
    private void RequestPictures(DrawList list, float zoom, GRContext? gpu)
    {
        pictures.BeginFrame();
        images.Clear();
        lateGroups.Clear();
        foreach (var item in list.Items)
        {
            images.Add(Request(item, zoom, gpu));
            if (item.Group is { } group && IsLate(images.Count - 1))
                lateGroups.Add(group);
        }

        foreach (var item in list.InTheWings)
            Request(item, zoom, gpu);
        IsUnfinished = pictures.IsDecoding;
    }

    /// <summary>The index of the topmost item that hides all before it, or -1.</summary>
    private int TopCover(DrawList list)
    {
        var screen = new Box(Vector2.Zero, list.ScreenSize);
        var index = list.Items.Count - 1;
        while (index >= 0 && !(list.Items[index].Fills(screen) && IsOpaque(list.Items[index].Sprite, images[index])))
            index--;
        return index;
    }

    private Task<SKImage?>? Request(in DrawItem item, float zoom, GRContext? gpu)
    {
        if (item.Sprite?.Picture is not { Pixels.IsEmpty: false } picture)
            return null;

        var stretch = item.Sliced ? Vector2.One : item.Area.Size / picture.Size;
        var across = new Vector2(item.Matrix.M11, item.Matrix.M12).Length() * stretch.X;
        var down = new Vector2(item.Matrix.M21, item.Matrix.M22).Length() * stretch.Y;
        return pictures.Request(picture, MathF.Max(across, down) * zoom, gpu);
    }

    private SKPaint Tinted(Color color, bool smoothEdges)
    {
        paint.ColorF = new SKColorF(color.R, color.G, color.B, color.A);
        paint.ColorFilter = null;
        paint.IsAntialias = smoothEdges;
        return paint;
    }

    private void DrawText(SKCanvas canvas, in DrawItem item, TextLayout text)
    {
        canvas.Translate(item.Area.Min.X, -item.Area.Max.Y);
        canvas.Scale(text.Scale);
        Tinted(item.Color, smoothEdges: true);
        foreach (var (word, origin) in text.Words)
        {
            if (word.Glyphs is not null)
                canvas.DrawText(word.Glyphs, origin.X / text.Scale, origin.Y / text.Scale, paint);
        }
    }

    private void DrawSprite(SKCanvas canvas, in DrawItem item, SKImage? image)
    {
        var area = Mirrored(item.Area);
        var window = Mirrored(item.Window ?? item.Area);
        if (item.RadialFill < 1)
            ClipToSector(canvas, area, item.RadialFill);

        if (item.Sprite == Sprite.Solid)
        {
            canvas.DrawRoundRect(window, item.CornerRadius, item.CornerRadius, Tinted(item.Color, smoothEdges: item.CornerRadius > 0));
            return;
        }

        if (image is null)
            return;

        if (item.CornerRadius > 0)
        {
            using var rounded = new SKRoundRect(window, item.CornerRadius);
            canvas.ClipRoundRect(rounded, antialias: true);
        }
        else if (item.Window is not null)
        {
            canvas.ClipRect(window);
        }

        using var tint = item.Color.WithAlpha(1) == Color.White
            ? null
            : SKColorFilter.CreateBlendMode((SKColor)new SKColorF(item.Color.R, item.Color.G, item.Color.B), SKBlendMode.Modulate);
        Tinted(item.Color, smoothEdges: false).ColorFilter = tint;
        var picture = item.Sprite!.Picture;
        if (item.Sliced)
            DrawSlices(canvas, image, picture, area);
        else
            DrawPart(canvas, image, picture, new Box(Vector2.Zero, picture.Size), area);
    }

    private void DrawSlices(SKCanvas canvas, SKImage image, Picture picture, SKRect area)
    {
        var (border, size) = (picture.Border, picture.Size);

        // In an area smaller than the borders, the corners shrink together and so keep their shape.
        var shrink = MathF.Min(1, MathF.Min(area.Width / border.Total.X, area.Height / border.Total.Y));
        ReadOnlySpan<float> fromX = [0, border.Left, size.X - border.Right, size.X];
        ReadOnlySpan<float> fromY = [0, border.Top, size.Y - border.Bottom, size.Y];
        ReadOnlySpan<float> toX = [area.Left, area.Left + border.Left * shrink, area.Right - border.Right * shrink, area.Right];
        ReadOnlySpan<float> toY = [area.Top, area.Top + border.Top * shrink, area.Bottom - border.Bottom * shrink, area.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var part = new Box(new Vector2(fromX[column], fromY[row]), new Vector2(fromX[column + 1], fromY[row + 1]));

                // Borders that meet leave no middle: the line between them is stretched instead.
                part = Box.Around(part.Centre, Vector2.Max(part.Size, Vector2.One));
                DrawPart(canvas, image, picture, part, new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]));
            }
        }
    }

    /// <summary>Draws a part of the picture's canvas over a target, allowing for the trimming and for the size it was decoded at.</summary>
    private void DrawPart(SKCanvas canvas, SKImage image, Picture picture, Box part, SKRect target)
    {
        var inked = part.Intersect(picture.Ink);
        if (inked.IsEmpty)
            return;

        var toImage = Matrix3x2.CreateTranslation(-picture.Ink.Min) * Matrix3x2.CreateScale(new Vector2(image.Width, image.Height) / picture.Ink.Size);
        var toTarget = Matrix3x2.CreateTranslation(-part.Min)
            * Matrix3x2.CreateScale(new Vector2(target.Width, target.Height) / part.Size)
            * Matrix3x2.CreateTranslation(target.Left, target.Top);
        canvas.DrawImage(image, ToRect(inked.Transform(toImage)), ToRect(inked.Transform(toTarget)), Smooth, paint);
    }
}
