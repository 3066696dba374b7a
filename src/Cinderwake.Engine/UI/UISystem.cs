namespace Cinderwake.Engine.UI;

/// <summary>The live canvases: their scale, their order, and the pointer and keyboard that reach them.</summary>
public static class UISystem
{
    private static readonly List<Canvas> canvases = [];
    private static PointerRouter router = new();
    private static TextInput? focus;

    static UISystem() => Statics.OnReset(() =>
    {
        canvases.Clear();
        (router, focus) = (new PointerRouter(), null);
    });

    /// <summary>Window pixels to one canvas unit.</summary>
    public static float Scale => Math.Max(0.01f, Display.Scale);

    /// <summary>The window in canvas units. A window that is not 16:9 gets more room along one side.</summary>
    public static Vector2 ScreenSize => Vector2.Max(Display.ReferenceSize, Display.Size / Scale);

    /// <summary>The pointer in canvas units.</summary>
    public static Vector2 Pointer => Input.PointerPosition / Scale;

    /// <summary>The text field that has the keyboard.</summary>
    public static TextInput? Focus
    {
        get => focus;
        set
        {
            var before = focus;
            focus = value;
            Input.IsTyping = value != null;
            if (before != value)
                before?.OnFocusLost();
        }
    }

    /// <summary>The live canvases, back to front.</summary>
    public static IReadOnlyList<Canvas> Canvases
    {
        get
        {
            Sort();
            return canvases;
        }
    }

    /// <summary>The topmost graphic at a point given in canvas units.</summary>
    public static Widget? GraphicAt(Vector2 point)
    {
        LayOut();
        Sort();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var parent = canvases[i].Parent;
            if (canvases[i].HitTest(parent?.ToLocal(point) ?? point, parent) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Whether the last drawing of the interface laid an opaque picture over the whole window.</summary>
    internal static bool HidesWorld { get; set; }

    /// <summary>While the interface is drawn, the world's smaller picture, over which its washes are painted; see <see cref="Widget.WashesWorld"/>.</summary>
    internal static DrawList? WashedWorld { get; private set; }

    /// <param name="world">The world's picture, when it is drawn smaller than the window and stretched over it.</param>
    internal static void Draw(DrawList list, DrawList? world = null)
    {
        WashedWorld = world;
        try
        {
            Draw(list);
        }
        finally
        {
            WashedWorld = null;
        }
    }

    static void Draw(DrawList list)
    {
        HidesWorld = false;
        LayOut();
        Sort();
        for (var i = 0; i < canvases.Count; i++)
            list.Guarded(canvases[i], static (canvas, list) => canvas.DrawLayer(list));
    }

    internal static void Add(Canvas canvas) => canvases.Add(canvas);

    internal static void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal static void RouteInput() => EngineLog.Guard(static () =>
    {
        router.Update(Pointer);
        focus?.ReadKeys();
    });

    internal static void LayOut() => EngineLog.Guard(static () =>
    {
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].UpdateLayout();
    });

    // An insertion sort: stable, and one pass when nothing has changed.
    private static void Sort()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            for (var j = i; j > 0 && canvases[j - 1].SortingOrder > canvases[j].SortingOrder; j--)
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
        }
    }
}
