namespace Cinderwake.Game.UI.Theme;

/// <summary>Gaps and paddings.</summary>
public static class Space
{
    public const float None = 0;
    public const float XS = 4;
    public const float S = 8;
    public const float M = 14;
    public const float L = 24;
    public const float XL = 40;
}

/// <summary>Sides of icons, slots and portraits.</summary>
public static class IconSize
{
    public const float Tiny = 20;
    public const float Small = 28;
    public const float Medium = 44;
    public const float Large = 64;
    public const float Slot = 92;
    public const float Huge = 140;
}

/// <summary>The size of a popup's plate. It is as tall as its content, unless it is <see cref="Tall"/>.</summary>
public readonly record struct PopupSize(float Width, float? Height = null)
{
    public const float MaxHeight = 672;

    public static readonly PopupSize Small = new(480);
    public static readonly PopupSize Medium = new(620);
    public static readonly PopupSize Large = new(860);
    public static readonly PopupSize Wide = new(1120);

    /// <summary>Nearly as tall as the screen: for popups that hold a list.</summary>
    public PopupSize Tall => this with { Height = 630 };
}

/// <summary>Sorting orders of the canvases. Panels count upwards from <see cref="Panels"/>.</summary>
public static class CanvasOrder
{
    public const int Scene = 0;
    public const int Panels = 100;
    public const int Toasts = 2_000_000;
    public const int Loading = 3_000_000;
    public const int Ads = 4_000_000;
}
