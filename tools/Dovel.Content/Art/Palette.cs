using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>A colour family: a light top, a middle, a darker lip and an outline, used by every glossy shape.</summary>
public readonly record struct Tone(SKColor Light, SKColor Mid, SKColor Lip, SKColor Outline);

/// <summary>
/// The kit's small warm palette. Every sprite takes its colours from here so the whole game reads as
/// one style: cream panels with warm tan rims, candy-coloured glossy buttons, brown (never black)
/// outlines.
/// </summary>
public static class Palette
{
    /// <summary>Glossy green: the main "go" action.</summary>
    public static readonly Tone Green = new(new(0xA6, 0xE8, 0x62), new(0x52, 0xBE, 0x3C), new(0x33, 0x93, 0x2C), new(0x24, 0x6E, 0x22));

    /// <summary>Glossy sky blue: secondary actions.</summary>
    public static readonly Tone Sky = new(new(0x8C, 0xDD, 0xFF), new(0x36, 0xA8, 0xF2), new(0x1F, 0x78, 0xC8), new(0x17, 0x59, 0x9C));

    /// <summary>Glossy orange: purchases and highlights.</summary>
    public static readonly Tone Orange = new(new(0xFF, 0xD8, 0x6E), new(0xFF, 0x9C, 0x2F), new(0xDB, 0x6A, 0x19), new(0xA9, 0x4D, 0x12));

    /// <summary>Glossy pink: special offers and story.</summary>
    public static readonly Tone Pink = new(new(0xFF, 0xA8, 0xCB), new(0xFF, 0x63, 0x9A), new(0xD4, 0x3E, 0x76), new(0xA2, 0x2B, 0x58));

    /// <summary>Muted grey: disabled buttons and off states.</summary>
    public static readonly Tone Gray = new(new(0xE4, 0xE0, 0xDA), new(0xB9, 0xB2, 0xA9), new(0x94, 0x8C, 0x82), new(0x6F, 0x68, 0x60));

    /// <summary>Coral red: close buttons, badges, hearts.</summary>
    public static readonly Tone Red = new(new(0xFF, 0x9A, 0x8A), new(0xFF, 0x4E, 0x4E), new(0xD3, 0x2E, 0x3A), new(0x9E, 0x1F, 0x2B));

    /// <summary>Gold: coins and stars.</summary>
    public static readonly Tone Gold = new(new(0xFF, 0xF0, 0x8A), new(0xFF, 0xC4, 0x1F), new(0xE8, 0x8F, 0x0C), new(0xAD, 0x62, 0x08));

    /// <summary>Ice cyan: the frozen clock.</summary>
    public static readonly Tone Ice = new(new(0xE6, 0xFB, 0xFF), new(0x9C, 0xE6, 0xFA), new(0x5C, 0xBE, 0xE6), new(0x2F, 0x86, 0xB4));

    /// <summary>Violet: premium goods.</summary>
    public static readonly Tone Violet = new(new(0xD9, 0xB8, 0xFF), new(0xA0, 0x6C, 0xF0), new(0x74, 0x45, 0xC8), new(0x55, 0x2F, 0x99));

    /// <summary>Warm tan: panel rims and off tabs.</summary>
    public static readonly Tone Tan = new(new(0xFF, 0xDF, 0xA8), new(0xF5, 0xB8, 0x6E), new(0xDB, 0x93, 0x4F), new(0xB0, 0x6E, 0x38));

    /// <summary>Panel body, top of the gradient.</summary>
    public static readonly SKColor CreamLight = new(0xFF, 0xFC, 0xF4);

    /// <summary>Panel body, bottom of the gradient.</summary>
    public static readonly SKColor Cream = new(0xFF, 0xF0, 0xD8);

    /// <summary>Recessed areas inside panels (lists, wells).</summary>
    public static readonly SKColor Well = new(0xF3, 0xDE, 0xBE);

    /// <summary>The warm brown used where another kit would use black.</summary>
    public static readonly SKColor Brown = new(0x6B, 0x43, 0x2A);

    /// <summary>Deep brown for gauge wells and text outlines.</summary>
    public static readonly SKColor DeepBrown = new(0x4A, 0x2D, 0x1C);

    /// <summary>Soft drop shadow.</summary>
    public static readonly SKColor Shadow = new(0x4A, 0x2D, 0x1C, 0x55);
}
