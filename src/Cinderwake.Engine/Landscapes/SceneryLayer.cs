namespace Cinderwake.Engine.Landscapes;

/// <summary>
/// One plane of a landscape. At distance 0 it moves with the ground, at 1 it stays with the camera, below 0 it rushes by.
/// </summary>
abstract class SceneryLayer(Yaml yaml)
{
    readonly float distance = yaml["distance"]?.Float() ?? 0;

    /// <param name="salt">Keeps the layers of one file from rolling the same numbers.</param>
    public static SceneryLayer Read(Yaml yaml, SceneryPalette palette, int salt) =>
        yaml["band"] != null ? new BandLayer(yaml, palette)
        : yaml["motes"] != null ? new MoteLayer(yaml, palette, salt)
        : new ScatterLayer(yaml, palette, salt);

    /// <summary>The most alpha of a layer whose paint only softens the picture, which is left out when detail is spared.</summary>
    public const float FaintAlpha = 0.4f;

    public virtual void Warm() { }

    /// <summary>Whether the layer paints nothing more opaque than <see cref="FaintAlpha"/>, or only adds light.</summary>
    public virtual bool IsFaint => false;

    /// <summary>Whether it only veils the whole view in translucent colour, as mist and shade do, and covers nothing wholly.</summary>
    public virtual bool IsVeil => false;

    /// <summary>At distance 0 it moves with the ground, at 1 it stays with the camera.</summary>
    public float Distance => distance;

    /// <summary>Whether it looks the same at every moment, though it may drift along at an even pace.</summary>
    public virtual bool IsStill => true;

    /// <summary>Whether it stays where it is and only its brightness changes, as stars twinkle.</summary>
    public virtual bool Twinkles => false;

    /// <summary>Whether it stays where it is and only its brightness changes, as stars twinkle and far windows flicker.</summary>
    public virtual bool OnlyFlickers => Twinkles;

    /// <summary>
    /// Whether it stays where it is and only the lights on its pieces flicker, as a far rock's fires do, so that its pieces look the
    /// same at every moment and may be drawn apart from the lights (<see cref="LayerPart"/>).
    /// </summary>
    public virtual bool LightsAloneFlicker => false;

    /// <summary>Whether all its colours are wholly transparent, so that it paints nothing.</summary>
    public virtual bool PaintsNothing => false;

    /// <summary>How fast it drifts to the right, in units of its own space a second.</summary>
    public virtual float Drift => 0;

    /// <summary>From the layer's space to pixels, its drift so far included in the shift.</summary>
    public Matrix3x2 PlaceOf(DrawList draw, SceneryView view)
    {
        var time = view.Time;
        var place = PlaneOf(ref view) * draw.Transform;
        return place with { M31 = place.M31 + Drift * time * place.M11, M32 = place.M32 + Drift * time * place.M12 };
    }

    public void Draw(DrawList draw, SceneryView view)
    {
        if (IsLeftOut(draw))
            return;
        draw.PushTransform(PlaneOf(ref view));
        DrawPlane(draw, view);
        draw.PopTransform();
    }

    /// <summary>The pixel row from which the layer covers the picture in opaque paint, or infinity.</summary>
    public float HidesFrom(DrawList draw, SceneryView view)
    {
        if (OpaqueBelow is not { } height || !draw.IsUntinted)
            return float.PositiveInfinity;

        var toPixels = PlaneOf(ref view) * draw.Transform;
        return toPixels is { M12: 0, M21: 0, M22: < 0 } ? toPixels.M22 * height + toPixels.M32 : float.PositiveInfinity;
    }

    /// <summary>The pixel row below which the layer paints nothing, or infinity if that is not known.</summary>
    public float PaintsAbove(DrawList draw, SceneryView view)
    {
        if (IsLeftOut(draw) || Foot is not { } height)
            return float.PositiveInfinity;

        var toPixels = PlaneOf(ref view) * draw.Transform;
        return toPixels is { M12: 0, M21: 0, M22: < 0 } ? toPixels.M22 * height + toPixels.M32 : float.PositiveInfinity;
    }

    /// <summary>
    /// Whether the layer is left out of this frame, which paints nothing of the world, until the pieces it draws have been read on
    /// another thread; see <see cref="Motif.IsLeftOut"/>.
    /// </summary>
    protected virtual bool IsLeftOut(DrawList draw) => false;

    /// <summary>The height below which the layer paints nothing, in its own space, if it is known.</summary>
    protected virtual float? Foot => null;

    /// <summary>The height below which the layer paints the whole view in opaque colour, in its own space.</summary>
    protected virtual float? OpaqueBelow => null;

    /// <summary>Draws in the layer's own space, in which the view is given too.</summary>
    protected abstract void DrawPlane(DrawList draw, SceneryView view);

    // From the layer's space to the scenery's, with the view turned into the layer's space.
    Matrix3x2 PlaneOf(ref SceneryView view)
    {
        // Far things keep their size on screen when the camera pulls back.
        var zoom = float.Lerp(1, view.Area.Height / (2 * Camera.DefaultSize), Math.Max(0, distance));
        var eye = Vector2.Lerp(view.Area.Center, new Vector2(0, Scenery.EyeLevel), distance);
        var plane = Matrix3x2.CreateTranslation(-eye) * Matrix3x2.CreateScale(zoom) * Matrix3x2.CreateTranslation(view.Area.Center);
        view = view with { Area = Rect.FromCenter(eye, view.Area.Size / zoom) };
        return plane;
    }
}
