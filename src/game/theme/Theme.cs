namespace Vantolo.Game;

/// <summary>The game's colours, measures and type styles: a soft toy-box at dusk. No screen has a colour of its own.</summary>
public static class Theme
{
    public const float Outline = 4f;
    public const float Radius = 24f;
    public const float Margin = 24f;
    public const float ButtonHeight = 92f;

    /// <summary>Dialogs come in two widths: one for a few words, one for pictures and lists.</summary>
    public const float NarrowDialog = 600f, WideDialog = 648f;

    public static readonly Color Ink = Color.Hex(0x2B2140);
    public static readonly Color Deep = Color.Hex(0x241A45);
    public static readonly Color Night = Color.Hex(0x3D2E6B);
    public static readonly Color Dusk = Color.Hex(0x6C4FB8);
    public static readonly Color Lilac = Color.Hex(0xC9B8F2);
    public static readonly Color Cream = Color.Hex(0xFFF6E5);
    public static readonly Color Sand = Color.Hex(0xF1E1C4);
    public static readonly Color Muted = Color.Hex(0x6A5A84);
    public static readonly Color Own = Color.Hex(0x3FA9F5);
    public static readonly Color Other = Color.Hex(0xFF6B6B);
    public static readonly Color Gold = Color.Hex(0xFFC93C);
    public static readonly Color Go = Color.Hex(0x4CD4A0);
    public static readonly Color Pink = Color.Hex(0xFF8FBF);

    /// <summary>What dims the screen behind a popup.</summary>
    public static readonly Color Dim = Color.Hex(0x140D2B).WithAlpha(0.78431f);

    public static readonly Color[] Confetti = [Gold, Pink, Own, Go, Cream, Other];

    // Outlined white, for anything coloured or dark.
    public static readonly TextStyle Hero = new(76f, Color.White, 8f);
    public static readonly TextStyle Headline = new(40f, Color.White, 5f);
    public static readonly TextStyle Bright = new(32f, Color.White, 4f);
    public static readonly TextStyle BrightSmall = new(24f, Color.White, 3f);
    public static readonly TextStyle Golden = Bright with { Color = Gold };

    // Plain, for cream.
    public static readonly TextStyle Heading = new(36f, Ink);
    public static readonly TextStyle Body = new(30f, Ink);
    public static readonly TextStyle Small = new(24f, Muted);

    // Plain, for night.
    public static readonly TextStyle Soft = new(26f, Lilac);
}

/// <summary>How a label looks. Vary one with <c>with</c>: <c>Theme.Bright with { Size = 48 }</c>.</summary>
public readonly record struct TextStyle(float Size, Color Color, float Outline = 0f);
