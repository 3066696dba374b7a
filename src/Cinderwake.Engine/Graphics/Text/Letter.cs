namespace Cinderwake.Engine.Graphics;

/// <summary>One character of a layout: what it is, and where it ended up.</summary>
struct Letter
{
    /// <summary>Its index in the text.</summary>
    public int Index;
    public int CodePoint;
    public FontFace Face;
    public ushort Glyph;

    /// <summary>At size 1.</summary>
    public float Advance;
    public Color? Color;
    public bool Raised;
    public int Line;
    public float Size;

    /// <summary>The start of its baseline.</summary>
    public Vector2 Position;

    public readonly bool IsBlank => CodePoint <= ' ';

    /// <summary>Chinese and Japanese have no spaces, and break between any two characters.</summary>
    public readonly bool AllowsBreakAfter => CodePoint is ' ' or '\t' or '-' or (>= 0x2e80 and <= 0x9fff) or (>= 0xff00 and <= 0xff60);
}
