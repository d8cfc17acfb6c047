using Triptych.Engine.Input;

namespace Triptych.Game.Presentation.Herbs;

/// <summary>What a <see cref="Buttons"/> does when it is clicked.</summary>
public delegate void ButtonClick();

/// <summary>Makes a sprite with a collider a button that lights up when clicked and knows a double click.</summary>
public sealed class Buttons : Component, IPressHandler
{
    private const float DoubleClickSeconds = 0.3f;

    private double doubleClickStart;

    public ButtonClick? OnButtonClick { get; set; }
    public ButtonClick? OnDoubleClick { get; set; }

    /// <summary>Shown from a click until no touch is on the screen.</summary>
    public Sprite? Hoverimg { get; init; }

    /// <summary>The resting sprite: at first, the one that the renderer shows.</summary>
    public Sprite? Normalimg { get; set; }

    private SpriteRenderer Renderer => Node.Get<SpriteRenderer>();

    /// <summary>Shows a sprite and makes it the resting one.</summary>
    public void Rest(Sprite? sprite) => Renderer.Sprite = Normalimg = sprite;

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (OnButtonClick is null)
            return;

        Renderer.Sprite = Hoverimg ?? Renderer.Sprite;
        OnButtonClick();
    }

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
        var isDouble = Time.Now - doubleClickStart < DoubleClickSeconds;
        doubleClickStart = isDouble ? -1 : Time.Now;
        if (isDouble)
            OnDoubleClick?.Invoke();
    }

    protected override void OnStart() => Normalimg = Renderer.Sprite;

    protected override void OnUpdate()
    {
        if (App.Input.TouchCount == 0 && Renderer.Sprite == Hoverimg)
            Renderer.Sprite = Normalimg;
    }
}
