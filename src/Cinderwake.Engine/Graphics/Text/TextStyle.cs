namespace Cinderwake.Engine.Graphics;

/// <summary>How text is set. Sizes are in the units of the space it is drawn in.</summary>
public sealed record TextStyle
{
    public float Size { get; init; } = 20;

    /// <summary>Text that does not fit its box shrinks, but not below this. 0 never shrinks.</summary>
    public float MinSize { get; init; }

    public Color Color { get; init; } = Color.White;
    public bool Bold { get; init; } = true;
    public TextAlign Align { get; init; }
    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;
    public bool Wrap { get; init; }

    /// <summary>Whether tags are read. Switch it off for anything a player typed.</summary>
    public bool Rich { get; init; } = true;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Hex("#14101f");

    /// <summary>The height of a line as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.25f;
}

/// <summary>Where lines sit across their box.</summary>
public enum TextAlign { Left, Center, Right }

/// <summary>Where the block of lines sits in the height of its box.</summary>
public enum VerticalAlign { Top, Middle, Bottom }
