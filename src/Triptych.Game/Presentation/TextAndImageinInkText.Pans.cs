using Triptych.Game.Save;
using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

// The camera stands still: it is the backdrop that leans towards a speaker, pans and zooms.
public sealed partial class TextAndImageinInkText
{
    private const float AnchorDepth = 0.1f;
    private const float AnchorSpread = 1.35f;
    private const float FramingLean = 0.12f;
    private const float FramingSpeed = 3;
    private const float TurnTime = 0.85f;
    private const float ZoomPerFrame = 0.003f;

    // The look-around scales the times of its later legs by the backdrop's distance from this x, which must not be near nothing.
    private const float ReferenceX = 2;
    private const float ShortestReference = 1;

    private Vector3 v3Left, v3Right, v3Center;
    private Vector3 velocity;
    private bool panHeld;

    /// <summary>Whether the line waits for its pan to end.</summary>
    public bool IsPanning { get; private set; }

    private Node cam => Inkscript.raspolozhenieLocacii;

    /// <summary>Lets a pan go on that the wardrobe has paused or that waits for the back button.</summary>
    public void Startmotanie() => panHeld = false;

    private float Scripted(string variable, float fallback = 0) => Inkscript.DecimalOr(variable, fallback);

    private void LoadAnchors()
    {
        var stored = Inkscript.ZapuskNewlocation == 1;
        v3Left = Anchor(PrefKeys.v3LeftX, PrefKeys.v3LeftY, -0.8f);
        v3Right = Anchor(PrefKeys.V3v3RightX, PrefKeys.V3v3RightY, 0.8f);
        v3Center = Anchor(PrefKeys.V3CentrX, PrefKeys.V3CentrY, 0);

        Vector3 Anchor(string x, string y, float usualX) => stored ? new(Prefs.GetFloat(x), Prefs.GetFloat(y), AnchorDepth) : new(usualX, 0, AnchorDepth);
    }

    private void StoreAnchors(float centreX, float leftX, float rightX)
    {
        (v3Center.X, v3Left.X, v3Right.X) = (centreX, leftX, rightX);
        Store(v3Center, PrefKeys.V3CentrX, PrefKeys.V3CentrY, PrefKeys.V3CentrZ);
        Store(v3Left, PrefKeys.v3LeftX, PrefKeys.v3LeftY, PrefKeys.v3LeftZ);
        Store(v3Right, PrefKeys.V3v3RightX, PrefKeys.V3v3RightY, PrefKeys.V3v3RightZ);
        Log.Guard(Prefs.Save);
        Inkscript.ZapuskNewlocation = 1;

        void Store(Vector3 anchor, string x, string y, string z)
        {
            Prefs.SetFloat(x, anchor.X);
            Prefs.SetFloat(y, anchor.Y);
            Prefs.SetFloat(z, anchor.Z);
        }
    }

    private Steps Dvizhenielocation(bool left)
    {
        var target = (left ? v3Right : v3Left) with { X = Scripted(StoryVariables.KoordinateX) + (left ? FramingLean : -FramingLean) };
        while (!Motion.Near(cam.Position, target))
        {
            yield return Wait.Frame;
            cam.Position = Motion.Lerp(cam.Position, target, FramingSpeed / AnchorSpread * Time.Delta);
        }
    }

    private void BeginPan()
    {
        Inkscript.CloseGate(nameof(BeginPan));
        Inkscript.boolTimer = false;
        IsPanning = true;

        // Not a step of the line, whose steps end when the in-play wardrobe hides it.
        Inkscript.Run(MotanieGolpvoi());
    }

    private Steps MotanieGolpvoi()
    {
        yield return Wait.Seconds(0.5f);
        var pan = Script.Get(StoryVariables.MotanieGolovoi).ToIntOrNull() switch
        {
            PanModes.LookAround => LookAround(),
            PanModes.Zoom => Zoom(),
            PanModes.Turn => Turn(),
            PanModes.LookBack => LookAndTurnBack(),
            PanModes.Glance => Glance(),
            _ => null,
        };
        if (pan is null)
            Log.Error($"There is no pan '{Script.Get(StoryVariables.MotanieGolovoi)}'.");
        else
            yield return Wait.For(pan);

        Script.Set(StoryVariables.MotanieGolovoi, PanModes.None);
        IsPanning = false;

        // A figure's entrance begins with this pause of its own.
        if (speaker is not (Speaker.Heroine or Speaker.Character))
            yield return Wait.Seconds(0.1f);

        BringOnSpeaker();
    }

    private Steps LookAround()
    {
        var (first, second, last) = (Scripted(StoryVariables.KoordinateX), Scripted(StoryVariables.KoordinateY), Scripted(StoryVariables.Kudamotat));
        var time = Scripted(StoryVariables.Vremyamotaniya);
        var timePerUnit = time / MathF.Max(MathF.Abs(ReferenceX - cam.Position.X), ShortestReference);
        yield return Leg(first, time, 0.01f);
        yield return Leg(second, MathF.Abs(first - second) * timePerUnit * 0.5f, 0.01f);
        yield return Leg(last, MathF.Abs(second - last) * timePerUnit, 0.01f);
        StoreAnchors(last, last - AnchorSpread, last + AnchorSpread);
        Script.Set(StoryVariables.KoordinateX, cam.Position.X);
    }

    private Steps Zoom()
    {
        var y = Script.Is(StoryVariables.DvizhenieKameriPriblizhenie, 1) ? Scripted(StoryVariables.KoordinateY) : 0;
        var target = new Vector3(Scripted(StoryVariables.KoordinateX), y, AnchorDepth);
        var (zoomsIn, zoomsOut) = (Script.Is(StoryVariables.UdalenieKameri, 0), Script.Is(StoryVariables.UdalenieKameri, 1));
        var scale = zoomsIn || zoomsOut ? Scripted(StoryVariables.PriblizhenieKameri, 1) : cam.LocalScale.X;

        // It waits for the zoom as well as the move: a zoom on the spot would otherwise end before it began.
        while (cam.LocalScale.X != scale || (cam.Position - target).AsVector2().Length() >= 0.01f)
        {
            yield return NextPanFrame();
            cam.Position = Motion.Damp(cam.Position, target, ref velocity, TurnTime, Time.Delta);
            var next = zoomsIn ? MathF.Min(cam.LocalScale.X + ZoomPerFrame, scale) : MathF.Max(cam.LocalScale.X - ZoomPerFrame, scale);
            cam.LocalScale = new Vector3(next, next, 1);
            KeepPictureOnScreen();
        }

        if (zoomsOut)
            Log.Info("pribliZhenie kameri 0  -  0");

        (v3Left.Y, v3Right.Y, v3Center.Y) = (y, y, 0);
        StoreAnchors(0, target.X, target.X);
    }

    // Move and zoom run at their own speeds; the zoom is hurried where the move would otherwise bare the picture's top or bottom.
    private void KeepPictureOnScreen()
    {
        const float pictureHalfHeight = 5.44f;
        var needed = (App.MainCamera!.OrthographicSize + MathF.Abs(cam.Position.Y)) / pictureHalfHeight;
        if (cam.LocalScale.X < needed && needed <= Scripted(StoryVariables.PriblizhenieKameri, 1))
            cam.LocalScale = new Vector3(needed, needed, 1);
    }

    // The last pixel of a smooth move takes seconds, in which the reader would wait before a still picture.
    private Steps Turn()
    {
        const float onePixel = 1f / 194;
        var x = Scripted(StoryVariables.KoordinateX);
        yield return Leg(x, TurnTime, onePixel);
        Log.Info("Mot 3");
        StoreAnchors(0, x, x);
    }

    private Steps LookAndTurnBack()
    {
        var x = Scripted(StoryVariables.KoordinateX);
        yield return Leg(x, TurnTime, 0.008f);
        historyScript.goBtnBackMotanie.Active = Inkscript.palecTimer.Active = true;
        Inkscript.boolTimer = false;
        yield return Wait.Until(() => historyScript.proverkamotaniya == 1);

        yield return Leg(-x, TurnTime, 0.008f);
        Script.Set(StoryVariables.KoordinateX, cam.Position.X);
        StoreAnchors(0, x, x);
        historyScript.proverkamotaniya = 0;
    }

    // Each leg gathers speed like any other; starting every frame from rest would drag a glance out to half a minute.
    private Steps Glance()
    {
        var x = Scripted(StoryVariables.KoordinateX);
        yield return Leg(Scripted(StoryVariables.Kudamotat), 0.35f, 0.015f);
        yield return Leg(x, 0.65f, 0.045f);
        StoreAnchors(x, x - AnchorSpread, x + AnchorSpread);
    }

    // One smooth move from rest, until the backdrop is within a distance of an x.
    private Wait Leg(float x, float smoothTime, float nearEnough)
    {
        return Wait.For(Move());

        Steps Move()
        {
            velocity = Vector3.Zero;
            do
            {
                yield return NextPanFrame();
                cam.Position = Motion.Damp(cam.Position, new Vector3(x, 0, AnchorDepth), ref velocity, smoothTime, Time.Delta);
            }
            while (MathF.Abs(cam.Position.X - x) >= nearEnough);
        }
    }

    // Once the wardrobe has opened, the pan stands until it is told to go on.
    private Wait NextPanFrame() => Wait.Until(() => !(panHeld |= inventoryScrypt.stopMotanie));
}
