namespace Cinderwake.Engine.Graphics;

/// <summary>How something is coloured when drawn. A plain <see cref="Color"/> converts to it.</summary>
public readonly record struct Paint(Color Tint)
{
    public static readonly Paint Plain = new(Color.White);

    /// <summary>Adds light to what is behind instead of covering it.</summary>
    public bool Additive { get; init; }

    public bool Grey { get; init; }

    /// <summary>Draws only the shape, in the tint.</summary>
    public bool Silhouette { get; init; }

    /// <summary>From 0 to 1: how far the drawing is washed to white.</summary>
    public float Flash { get; init; }

    /// <summary>From 0 to 1: how much of the drawing has burnt away.</summary>
    public float Dissolve { get; init; }

    public static implicit operator Paint(Color tint) => new(tint);
}

/// <summary>The edge from which a partly filled image grows.</summary>
public enum FillFrom { Left, Right, Top, Bottom }
