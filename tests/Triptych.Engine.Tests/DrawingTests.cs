/*
 * Builds small scenes, renders them to a picture and reads single pixels to test order, fading,
 * masking and trimming. The root, canvas, host and app come from EngineTest; Screenshot renders
 * through the host, and Square supplies plain pictures. The last test draws nothing and asks
 * DrawList whether a new frame is due. The screen is 1080 by 1920 with its middle at (540, 960),
 * from which the pixel positions follow.
 */
using SkiaSharp;
using Triptych.Engine.Assets;
using Triptych.Engine.Drawing;
using Triptych.Engine.World;

namespace Triptych.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    [Fact]
    public void SortingOrderGoesBeforeDepthAndATrimmedPictureKeepsItsPlace()
    {
        // Half the screen's height is 9.6 units, and at 100 px a unit that is 960 px, so one
        // picture pixel covers one screen pixel.
        Root.AddChild("Camera").Add(new Camera { OrthographicSize = 9.6f });
        var upperLeftQuarter = new Box(Vector2.Zero, new Vector2(200));
        // Red lies deepest but has the higher order, so it must still be in front. Its box is the
        // upper left quarter of a 400 px picture, screen x 340 to 540 and y 760 to 960; a renderer
        // that ignored the box would centre or stretch it.
        Add(new Picture(new Vector2(400), upperLeftQuarter, default, 100, Square(200, SKColors.Red)), order: 1, z: 9);
        Add(Picture.Read(Square(400, SKColors.Lime))!, order: 0, z: -1);
        // Blue is added last yet must lie behind lime, which shows that depth decides, not the
        // order of adding.
        Add(Picture.Read(Square(600, SKColors.Blue))!, order: 0, z: 1);

        using var screen = Screenshot();

        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Black],
            [screen.GetPixel(440, 860), screen.GetPixel(640, 1060), screen.GetPixel(790, 960), screen.GetPixel(900, 960)]);

        void Add(Picture picture, int order, float z)
        {
            var node = Root.AddChild("Sprite");
            (node.LocalPosition, node.LocalScale) = (new Vector3(0, 0, z), new Vector3(1, 1, 0));
            node.Add(new SpriteRenderer { Sprite = Sprite.Decode("", picture.ToBytes()), SortingOrder = order });
        }
    }

    [Fact]
    public void ARadialFillRunsClockwiseFromTheTopAndAFigureFadesAsOne()
    {
        // The ring covers x 340 to 740 and y 760 to 1160. A quarter fill from the top clockwise is
        // its upper right part, so (640, 860) is coloured and (440, 860) stays black.
        var ring = Canvas.AddChild("Ring").Sized(400, 400);
        (ring.Opacity, ring.FadesAsOne) = (0.5f, true);
        foreach (var colour in new[] { new Color(255, 0, 0), new Color(0, 255, 0) })
            ring.AddChild("Layer").Fill().Add(new Image { Sprite = Sprite.Solid, Color = colour, FillAmount = 0.25f });

        using var screen = Screenshot();

        Assert.Equal(SKColors.Black, screen.GetPixel(440, 860));
        // Green hides red before the group fades. If each layer faded alone, about 64 of red would
        // shine through.
        Assert.Equal(0, screen.GetPixel(640, 860).Red);
        Assert.InRange(screen.GetPixel(640, 860).Green, 126, 129);
    }

    /// <summary>
    /// A cover that hides the whole screen lets the ground go undrawn, but the ground must remain
    /// wherever the cover leaves a gap. The corner pixel shows it: rounding by 100 px, a mask inset
    /// by 100 px or a trimmed picture all leave (5, 5) uncovered.
    /// </summary>
    [Theory]
    [InlineData("whole", 0)]
    [InlineData("translucent", 127)]
    [InlineData("rounded", 255)]
    [InlineData("masked", 255)]
    [InlineData("trimmed", 255)]
    public void OnlyWhatIsReallyCoveredIsLeftOut(string cover, int redInTheCorner)
    {
        Canvas.AddChild("Ground").Fill().Add(new Image { Sprite = Sprite.Solid, Color = new Color(1, 0, 0) });
        var window = Canvas.AddChild("Window").Fill(new Edges(cover == "masked" ? 100 : 0)).Add(new Mask()).Node;
        // A JPEG has no transparency, so only the box tells that the picture misses the corner:
        // stretched over the screen, it fills x 270 to 810 and y 480 to 1440.
        var trimmed = new Picture(new Vector2(400), new Box(new Vector2(100), new Vector2(300)), default, 100, Square(200, SKColors.Blue, SKEncodedImageFormat.Jpeg));
        window.AddChild("Cover").Sized(1080, 1920).Add(new Image
        {
            Sprite = cover == "trimmed" ? new Sprite("", trimmed) : Sprite.Solid,
            Color = new Color(0, 0, 1, cover == "translucent" ? 0.5f : 1),
            CornerRadius = cover == "rounded" ? 100 : 0,
        });

        using var screen = Screenshot();

        Assert.InRange(screen.GetPixel(5, 5).Red, redInTheCorner, redInTheCorner + 1);
    }

    [Fact]
    public void AFadingFigureIsDrawnWholeWhereverItsTrimmedLayersLie()
    {
        var figure = Canvas.AddChild("Figure").Sized(400, 400);
        (figure.Opacity, figure.FadesAsOne) = (0.5f, true);
        // The two boxes land at opposite sides of the figure, x 340 to 440 and 640 to 740. The
        // pixels read below lie within 3 px of their outer corners, so a fading area that is too
        // small would cut one off.
        foreach (var corner in new[] { new Vector2(0, 0), new Vector2(300, 100) })
        {
            var picture = new Picture(new Vector2(400), new Box(corner, corner + new Vector2(100)), default, 100, Square(100, SKColors.Lime));
            figure.AddChild("Layer").Fill().Add(new Image { Sprite = new Sprite("", picture) });
        }

        using var screen = Screenshot();

        Assert.All([screen.GetPixel(342, 762), screen.GetPixel(737, 957)], pixel => Assert.InRange(pixel.Green, 126, 129));
    }

    [Fact]
    public void OnlyAVisibleChangeAsksForANewFrame()
    {
        var label = Canvas.AddChild("Text").Fill().Add(new Label { Text = "Привет" });
        var unseen = Canvas.AddChild("Unseen").Fill().Add(new Image { Sprite = Sprite.Solid, Alpha = 0 });
        var list = new DrawList(App);
        Assert.True(list.Refresh());

        // A node with zero alpha may move without a new frame, even after a step of the host.
        unseen.Node.LocalPosition += Vector3.One;
        Host.Step();
        Assert.False(list.Refresh());

        label.Text = "Пока";
        Assert.True(list.Refresh());
    }

    private static byte[] Square(int side, SKColor colour, SKEncodedImageFormat format = SKEncodedImageFormat.Png)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(colour);
        return bitmap.Encode(format, 100).ToArray();
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose of it.
    /// </summary>
    private SKBitmap Screenshot()
    {
        var path = Path.Combine(Folder, "screen.png");
        Host.SavePicture(path, zoom: 1);
        return SKBitmap.Decode(path);
    }
}
