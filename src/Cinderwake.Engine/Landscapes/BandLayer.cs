namespace Cinderwake.Engine.Landscapes;

/// <summary>
/// Colours at heights, across the whole view: the sky, mist, the land under a ridge. The lowest colour goes on downwards.
/// </summary>
sealed class BandLayer(Yaml yaml, SceneryPalette palette) : SceneryLayer(yaml.Only("band", "distance", "additive"))
{
    readonly bool additive = yaml["additive"]?.Bool() ?? false;

    readonly (float Y, Color Color)[] stops =
        [.. yaml.Require("band").Entries.Select(stop => (Y: stop.Key.Float(), palette.ColorOf(stop.Value))).OrderBy(stop => stop.Y)];

    bool? faint;

    public override bool IsFaint => faint ??= stops.All(stop => stop.Color.A <= FaintAlpha);

    public override bool IsVeil => !additive && stops.All(stop => stop.Color.A < 1) && !PaintsNothing;

    // The lowest colour goes on downwards, and every gradient between two opaque colours is opaque.
    public override bool PaintsNothing => stops.All(stop => stop.Color.A <= 0);

    protected override float? OpaqueBelow
    {
        get
        {
            if (additive || stops[0].Color.A < 1)
                return null;
            var height = stops[0].Y;
            for (var i = 1; i < stops.Length && stops[i].Color.A >= 1; i++)
                height = stops[i].Y;
            return height;
        }
    }

    protected override void DrawPlane(DrawList draw, SceneryView view)
    {
        var below = (Y: view.Area.Min.Y - 1, stops[0].Color);
        foreach (var stop in stops)
        {
            if (stop.Y > below.Y && (stop.Color.A > 0 || below.Color.A > 0))
                draw.Gradient(view.Area.Inflate(1) with { Y = below.Y, Height = stop.Y - below.Y }, below.Color, stop.Color,
                    additive: additive);
            below = stop;
        }
    }
}
