using Triptych.Engine.Drawing;

namespace Triptych.Game.Scenes.Kit;

/// <summary>A typeface with its size and colour.</summary>
public sealed record TextStyle(FontFace Font, float Size, Color Color);

/// <summary>The sprites and the caption style of a kind of button.</summary>
public sealed record ButtonLook(string Sprite, string PressedSprite, TextStyle Caption);

/// <summary>The interface's colours, spacing and type. Sizes are units of a canvas, which is 1000 by 1778 on the usual screen.</summary>
public static class Theme
{
    public const float Radius = 24;
    public const float SmallGap = 12;
    public const float Gap = 24;
    public const float Margin = 48;
    public const float ButtonHeight = 108;
    public const float RoundButtonSize = 104;
    public const float PillHeight = 72;

    public static readonly Color Ink = Color.Hex("#141B33");
    public static readonly Color InkLight = Color.Hex("#232E52");
    public static readonly Color InkDeep = Color.Hex("#0B1022");
    public static readonly Color Paper = Color.Hex("#F4EAD5");
    public static readonly Color PaperDark = Color.Hex("#E2D2B0");
    public static readonly Color Gold = Color.Hex("#D4AF62");
    public static readonly Color GoldLight = Color.Hex("#F0D999");
    public static readonly Color TextDark = Color.Hex("#2A2233");

    public static readonly TextStyle Title = new(FontFace.SerifBold, 58, GoldLight);
    public static readonly TextStyle Heading = new(FontFace.SerifBold, 44, GoldLight);
    public static readonly TextStyle Body = new(FontFace.Serif, 38, Paper);
    public static readonly TextStyle Story = new(FontFace.Serif, 40, TextDark);
    public static readonly TextStyle Control = new(FontFace.SansBold, 38, Paper);
    public static readonly TextStyle Note = new(FontFace.Sans, 31, PaperDark);

    /// <summary>The gold button, for the one thing that a screen is for.</summary>
    public static readonly ButtonLook Primary = new("UI/button", "UI/button-pressed", Control with { Color = TextDark });

    /// <summary>The dark button, for everything else.</summary>
    public static readonly ButtonLook Quiet = new("UI/button-quiet", "UI/button-quiet-pressed", Control);
}
