namespace Cinderwake.Engine.Graphics;

public static partial class Art
{
    static readonly List<WarmRequest> warmed = [];
    static readonly HashSet<WarmRequest> requested = [];
    static int nextToWarm;
    static bool needsRoom;

    static Art() => Statics.OnReset(ForgetWarmed);

    /// <summary>
    /// Has a sprite of the world rasterised before the next frame, at the largest scale it will be drawn, and never again in the
    /// middle of a fight. <paramref name="silhouette"/> adds the variant for flashes and after-images. Costs nothing headless.
    /// </summary>
    public static void Warm(Sprite sprite, float scale = 1, bool silhouette = false)
    {
        Request(new WarmRequest(sprite, Finish.Plain, scale));
        if (silhouette)
            Request(new WarmRequest(sprite, Finish.Silhouette, scale));
    }

    /// <summary>Warms the characters that text in the world will be made of, such as the digits of damage numbers.</summary>
    public static void Warm(string characters, TextStyle style, float scale = 1)
    {
        foreach (var letter in new TextLayout(characters, style).Letters)
        {
            Request(new WarmRequest(letter.Face.Glyph(letter.Glyph, letter.Size, 0), Finish.Plain, scale));
            Request(new WarmRequest(letter.Face.Glyph(letter.Glyph, letter.Size, style.Outline), Finish.Plain, scale));
        }
    }

    /// <summary>Lets go of everything warmed so far; call it before warming the next battle.</summary>
    public static void ForgetWarmed()
    {
        warmed.Clear();
        requested.Clear();
        nextToWarm = 0;
        needsRoom = true;
    }

    /// <summary>Serves the waiting requests; all of them again after a change of size.</summary>
    internal static void ServeWarming(Atlas atlas, float density, bool fromStart)
    {
        if (needsRoom)
            atlas.MakeRoom();
        needsRoom = false;
        if (fromStart)
            nextToWarm = 0;
        while (nextToWarm < warmed.Count)
        {
            var request = warmed[nextToWarm++];
            EngineLog.Guard(() => atlas.Warm(request.Drawing, request.Finish, request.Scale * density, density));
        }
    }

    static void Request(WarmRequest request)
    {
        if (requested.Add(request))
            warmed.Add(request);
    }

    readonly record struct WarmRequest(Drawing Drawing, Finish Finish, float Scale);
}
