namespace Cinderwake.Game.UI.Theme;

/// <summary>The type styles. All wrap, and shrink to no less than 14 px.</summary>
public static class Styles
{
    public static readonly TextStyle Body = new() { Size = 19, MinSize = 14, Color = Palette.Parchment, Wrap = true };

    /// <summary>"Victory", a hero's name on the stage.</summary>
    public static readonly TextStyle Display = Body with { Size = 44, Outline = 3, Align = TextAlign.Center, Wrap = false };

    public static readonly TextStyle Logo = Display with { Size = 96, Outline = 5, Color = Palette.Gold, LineHeight = 1.1f };

    public static readonly TextStyle Title = Body with { Size = 28, Wrap = false };
    public static readonly TextStyle Heading = Body with { Size = 22, Color = Palette.Gold };

    /// <summary>A number, kept on one line.</summary>
    public static readonly TextStyle Value = Body with { Size = 20, Wrap = false };

    /// <summary>A line of a card or a list, a step below the body.</summary>
    public static readonly TextStyle Small = Body with { Size = 17 };

    /// <summary>A stat and its amount in a list of them.</summary>
    public static readonly TextStyle StatLine = Body with { Size = 18 };

    /// <summary>A count in a small cell, or a tab's caption.</summary>
    public static readonly TextStyle SmallValue = Value with { Size = 17 };

    /// <summary>The name on a list row, over its note.</summary>
    public static readonly TextStyle RowName = Value with { Size = 18 };

    /// <summary>Descriptions and hints.</summary>
    public static readonly TextStyle Note = Body with { Size = 16, Color = Palette.Muted };

    /// <summary>Small and outlined, to lie over a picture or a bar.</summary>
    public static readonly TextStyle Tag = Body with { Size = 15, Outline = 2, Align = TextAlign.Center, Wrap = false };

    public static readonly TextStyle Caption = Body with { Size = 20, Align = TextAlign.Center, Wrap = false };
}
