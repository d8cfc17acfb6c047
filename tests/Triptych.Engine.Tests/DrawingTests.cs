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
        Root.AddChild("Camera").Add(new Camera { OrthographicSize = 9.6f });
        var upperLeftQuarter = new Box(Vector2.Zero, new Vector2(200));
        Add(new Picture(new Vector2(400), upperLeftQuarter, default, 100, Png(200, SKColors.Red)), order: 1, z: 9);
        Add(Picture.Read(Png(400, SKColors.Lime))!, order: 0, z: -1);
        Add(Picture.Read(Png(600, SKColors.Blue))!, order: 0, z: 1);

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
        var ring = Canvas.AddChild("Ring").Sized(400, 400);
        (ring.Opacity, ring.FadesAsOne) = (0.5f, true);
        foreach (var colour in new[] { new Color(255, 0, 0), new Color(0, 255, 0) })
            ring.AddChild("Layer").Fill().Add(new Image { Sprite = Sprite.Solid, Color = colour, FillAmount = 0.25f });

        using var screen = Screenshot();

        Assert.Equal(SKColors.Black, screen.GetPixel(440, 860));
        Assert.Equal(0, screen.GetPixel(640, 860).Red);
        Assert.InRange(screen.GetPixel(640, 860).Green, 126, 129);
    }

    [Fact]
    public void OnlyAVisibleChangeAsksForANewFrame()
    {
        var label = Canvas.AddChild("Text").Fill().Add(new Label { Text = "Привет" });
        var unseen = Canvas.AddChild("Unseen").Fill().Add(new Image { Sprite = Sprite.Solid, Alpha = 0 });
        var list = new DrawList(App);
        Assert.True(list.Refresh());

        unseen.Node.LocalPosition += Vector3.One;
        Host.Step();
        Assert.False(list.Refresh());

        label.Text = "Пока";
        Assert.True(list.Refresh());
    }

    private static byte[] Png(int side, SKColor colour)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(colour);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    private SKBitmap Screenshot()
    {
        var path = Path.Combine(Folder, "screen.png");
        Host.SavePicture(path, zoom: 1);
        return SKBitmap.Decode(path);
    }
}
