namespace Vantolo.Game;

/// <summary>The colours of a <see cref="Plate"/>: its face from top to bottom, and the lip that shows its thickness.</summary>
public sealed record Tone(Color Top, Color Face, Color Lip)
{
    /// <summary>Go ahead, confirm.</summary>
    public static readonly Tone Go = new(Color.Hex(0x7BE8BE), Theme.Go, Color.Hex(0x2A9C74));

    /// <summary>Decline, and whatever is not the main thing.</summary>
    public static readonly Tone Quiet = new(Color.Hex(0xB09BEB), Color.Hex(0x9179D9), Color.Hex(0x604AA6));

    /// <summary>Anything that costs or gives coins.</summary>
    public static readonly Tone Gold = new(Color.Hex(0xFFE07A), Theme.Gold, Color.Hex(0xD68C14));

    public static readonly Tone Own = new(Color.Hex(0x78C8FF), Theme.Own, Color.Hex(0x2474C2));

    /// <summary>The other side, and anything that cannot be undone.</summary>
    public static readonly Tone Other = new(Color.Hex(0xFF9A92), Theme.Other, Color.Hex(0xC63F52));

    public static readonly Tone Dusk = new(Color.Hex(0x8467D4), Theme.Dusk, Color.Hex(0x4A3590));
    public static readonly Tone Night = new(Theme.Night, Theme.Night, Theme.Deep);
    public static readonly Tone Cream = new(Theme.Cream, Theme.Cream, Color.Hex(0xDDC39A));
    public static readonly Tone White = new(Color.White, Color.White, Color.Hex(0xE6D5B8));
    public static readonly Tone Disabled = new(Color.Hex(0xB9B3C6), Color.Hex(0xA49DB5), Color.Hex(0x77708C));
}
