using System.Buffers.Binary;
using System.Diagnostics;
using System.Numerics;
using SkiaSharp;

namespace Triptych.Testing;

/// <summary>An Xvfb display a little higher than the game's window, with a mouse moved by xdotool.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int Width = 540;
    private const int Height = 1040;
    private const int WindowHeight = 960;

    private readonly TemporaryFolder folder = new();
    private readonly Process server;

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.Path, "-nolisten", "tcp", "-noreset", "-nocursor"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = $":{server.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"Xvfb did not start: {server.StandardError.ReadToEnd()}")}";
    }

    /// <summary>The value for the DISPLAY variable.</summary>
    public string Name { get; }

    /// <summary>Clicks at a pixel of the game's screen, which the centred window shows at half size.</summary>
    public void Click(Vector2 point) => Xdotool("mousemove", $"{OnDisplay(point).X}", $"{OnDisplay(point).Y}", "click", "1");

    /// <summary>Whether a pixel of the game's screen is light now, like paper or gold.</summary>
    public bool IsBrightAt(Vector2 point)
    {
        using var bitmap = Capture();
        return bitmap.GetPixel(OnDisplay(point).X, OnDisplay(point).Y) is { Red: > 190, Green: > 150 };
    }

    /// <summary>What the display shows now.</summary>
    public SKBitmap Capture()
    {
        // The screen is a file in the window-dump format, which ends with the pixels.
        var dump = File.ReadAllBytes(Path.Combine(folder.Path, "Xvfb_screen0"));
        var rowBytes = BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(48));
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque), rowBytes);
        var pixels = bitmap.GetPixelSpan();
        dump.AsSpan(dump.Length - pixels.Length).CopyTo(pixels);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return bitmap;
    }

    /// <summary>Saves what the display shows in artifacts/screens.</summary>
    public void Screenshot(string name)
    {
        using var bitmap = Capture();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Folders.Screenshot(name))!);
        File.WriteAllBytes(Folders.Screenshot(name), png.AsSpan());
    }

    public void Dispose()
    {
        RunningProgram.Terminate(server);
        server.Dispose();
        folder.Dispose();
    }

    private static SKPointI OnDisplay(Vector2 point) => new((int)(point.X / 2), (Height + WindowHeight) / 2 - (int)(point.Y / 2));

    private void Xdotool(params string[] arguments)
    {
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Name } })!;
        xdotool.WaitForExit();
    }
}
