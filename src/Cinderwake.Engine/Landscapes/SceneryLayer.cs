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

    public virtual void Warm() { }

    public void Draw(DrawList draw, SceneryView view)
    {
        // Far things keep their size on screen when the camera pulls back.
        var zoom = float.Lerp(1, view.Area.Height / (2 * Camera.DefaultSize), Math.Max(0, distance));
        var eye = Vector2.Lerp(view.Area.Center, new Vector2(0, Scenery.EyeLevel), distance);
        draw.PushTransform(Matrix3x2.CreateTranslation(-eye) * Matrix3x2.CreateScale(zoom) * Matrix3x2.CreateTranslation(view.Area.Center));
        DrawPlane(draw, view with { Area = Rect.FromCenter(eye, view.Area.Size / zoom) });
        draw.PopTransform();
    }

    /// <summary>Draws in the layer's own space, in which the view is given too.</summary>
    protected abstract void DrawPlane(DrawList draw, SceneryView view);
}
