namespace Cinderwake.Engine.Graphics;

public static partial class Art
{
    static readonly List<WarmRequest> warmed = [];
    static readonly HashSet<WarmRequest> requested = [];
    // The letters of text warmed for the world or the interface, whose pictures each kind of list must find on its own pages
    // when it is crowded; and whether some of them are still to be looked at, once the warming is served.
    static readonly List<WarmRequest> letters = [];
    static int lettersPlaced;
    static int nextToWarm;
    static bool needsRoom;
    static bool isServed;
    static bool catchesMissed;

    /// <summary>Whether warmed drawings still wait to be rasterised. Never where no frames are drawn.</summary>
    public static bool IsWarming => isServed && (nextToWarm < warmed.Count || unseen.Count > 0);

    /// <summary>
    /// Whether a scene is being warmed before it is shown. What a frame then has no time to rasterise joins the warming, so that
    /// the scene, which waits for the warming, is shown with it however slow the machine.
    /// </summary>
    internal static bool CatchesMissed => catchesMissed;

    /// <summary>
    /// Whether this frame is the first to serve a scene's warming: the scene was built in its tick, under the loading screen that
    /// comes up with it, and none of its world is painted before that screen has been laid over it.
    /// </summary>
    internal static bool BeginsWarmUp => beginsWarmUp;

    static bool beginsWarmUp;

    static Art()
    {
        Statics.OnReset(ForgetWarmed);
        Statics.OnReset(EndWarmUp);
        Statics.OnReset(ForgetListeners);
        Statics.OnReset(readOnOtherThreads.Clear);
        Statics.OnReset(unreadable.Clear);
    }

    /// <summary>
    /// Has a sprite of the world rasterised before the next frame, at the largest scale it will be drawn, and never again in the
    /// middle of a fight. <paramref name="silhouette"/> adds the variant for after-images. Costs nothing headless.
    /// </summary>
    public static void Warm(Sprite sprite, float scale = 1, bool silhouette = false)
    {
        Request(new WarmRequest(sprite, Finish.Plain, 0, scale));
        if (silhouette)
            Request(new WarmRequest(sprite, Finish.Silhouette, 0, scale));
    }

    /// <summary>Warms the characters that text in the world will be made of, such as the digits of damage numbers.</summary>
    public static void Warm(string characters, TextStyle style, float scale = 1)
    {
        foreach (var letter in new TextLayout(characters, style).Letters)
        {
            Request(new WarmRequest(letter.Face.Glyph(letter.Glyph, letter.Size, 0), Finish.Plain, 0, scale));
            Request(new WarmRequest(letter.Face.Glyph(letter.Glyph, letter.Size, style.Outline), Finish.Plain, 0, scale));
        }
    }

    /// <summary>
    /// Warms the characters of text that the world draws at a size of its own on the screen, such as a story's captions.
    /// <paramref name="scale"/> is in units of the interface, so it holds whatever the camera does; larger pictures stand in
    /// for the smaller ones a closer camera asks for.
    /// </summary>
    public static void WarmOnScreen(string characters, TextStyle style, float scale = 1)
    {
        foreach (var letter in new TextLayout(characters, style).Letters)
        {
            if (letter.IsBlank)
                continue;
            Request(new WarmRequest(letter.Face.Glyph(letter.Glyph, letter.Size, 0), Finish.Plain, 0, scale, OnScreenText));
            if (style.Outline > 0)
                Request(new WarmRequest(letter.Face.Glyph(letter.Glyph, letter.Size, style.Outline), Finish.Plain, 0, scale, OnScreenText));
        }
    }

    /// <summary>
    /// Warms the characters of text in the interface at every scale up to <paramref name="mostScale"/>, for text that pulses
    /// or changes, such as a combo counter. Costs nothing headless.
    /// </summary>
    public static void WarmInterface(string characters, TextStyle style, float mostScale = 1) =>
        WarmInterface(new TextLayout(characters, style), mostScale);

    /// <summary>Warms the characters of laid out text in the interface, at the sizes to which it was fitted.</summary>
    internal static void WarmInterface(TextLayout layout, float mostScale = 1, float leastScale = 1)
    {
        var outlines = layout.Style.Outline > 0 ? [0, layout.Style.Outline] : new[] { 0f };
        foreach (var letter in layout.Letters)
        {
            if (letter.IsBlank)
                continue;
            foreach (var outline in outlines)
                Request(new WarmRequest(letter.Face.Glyph(letter.Glyph, letter.Size, outline), Finish.Plain, leastScale, mostScale, InterfaceText));
        }
    }

    /// <summary>
    /// Warms a picture of the interface that swells, or is first shown, during a fight, at every scale it passes through.
    /// Scales are pixels of a reference-sized window per unit of the sprite's own size.
    /// </summary>
    /// <param name="grey">Adds the grey variant, in which a control that cannot be used is drawn.</param>
    public static void WarmInterface(Sprite sprite, float leastScale, float mostScale, bool grey = false)
    {
        Request(new WarmRequest(sprite, Finish.Plain, leastScale, mostScale, InterfacePicture));
        if (grey)
            Request(new WarmRequest(sprite, Finish.Grey, leastScale, mostScale, InterfacePicture));
    }

    /// <summary>
    /// Has a drawing rasterised soon, as it is drawn in the frame that had no time for it: at that very scale, in units of the
    /// frame's density, and in all three thirds of a pixel when it is text placed by thirds.
    /// </summary>
    internal static void WarmMissed(Drawing drawing, Finish finish, float share, bool byThirds, bool forInterface) =>
        Request(new WarmRequest(drawing, finish, share, share, forInterface ? MissedInInterface : MissedInWorld, byThirds ? 3 : 1));

    /// <summary>
    /// Lets go of everything warmed so far; call it before warming the next battle. Until <see cref="EndWarmUp"/>, pictures that a
    /// frame has no time to rasterise at a new scale are warmed too.
    /// </summary>
    public static void ForgetWarmed()
    {
        warmed.Clear();
        requested.Clear();
        letters.Clear();
        lettersPlaced = 0;
        unseen.Clear();
        nextToWarm = 0;
        needsRoom = true;
        catchesMissed = true;
    }

    /// <summary>
    /// The warmed scene is shown: from now on a frame that has no time to rasterise a picture at a new scale makes do with the
    /// one there is, as a steady frame matters more.
    /// </summary>
    public static void EndWarmUp() => catchesMissed = false;

    /// <summary>Serves the waiting requests, as many as a frame has time for.</summary>
    internal static void ServeWarming(Atlas atlas, float density, float interfaceDensity)
    {
        ServeRequests(atlas, density, interfaceDensity);
        // In the frame that serves the last of them, before the scene that waits for them is shown.
        if (nextToWarm >= warmed.Count && lettersPlaced < letters.Count)
            PlaceLettersOnOwnPages(atlas, density, interfaceDensity);
    }

    // A list crowded past a dozen batches draws its letters from pages of its own kind alone, and a letter warmed for one kind
    // may lie on the other's: the combo counter's digits, of the very size of the damage numbers, are nearer to the size at
    // which the world draws those at rest than the world's own pictures of them. Each such letter gets its picture on the
    // other kind's page too, placed again from its kept pixels, at every scale and third at which its list may draw it, so
    // that a crowd of numbers places none in the middle of a fight.
    static void PlaceLettersOnOwnPages(Atlas atlas, float density, float interfaceDensity)
    {
        for (; lettersPlaced < letters.Count; lettersPlaced++)
        {
            var request = letters[lettersPlaced];
            if (unreadable.ContainsKey(request.Drawing))
                continue;
            if (request.Kind == InterfaceText)
            {
                var steps = Atlas.StepScales(request.Drawing, request.Least * interfaceDensity, request.Scale * interfaceDensity, interfaceDensity, byThirds: true);
                EngineLog.Guard(() => atlas.PlaceOnOwnPages(request.Drawing, request.Finish, steps, interfaceDensity, forInterface: true));
            }
            else
            {
                // The world draws text from the largest it was warmed at down to a quarter of it, and by thirds at its natural size.
                var most = request.Scale * (request.Kind == OnScreenText ? interfaceDensity : density);
                var steps = Atlas.StepScales(request.Drawing, most / 4, most, density, byThirds: true);
                EngineLog.Guard(() => atlas.PlaceOnOwnPages(request.Drawing, request.Finish, steps, density, forInterface: false));
            }
        }
    }

    static void ServeRequests(Atlas atlas, float density, float interfaceDensity)
    {
        isServed = true;
        // The atlas forgets what the battle before warmed, and the warming what failed to be read in it: a drawing that failed
        // there is read once more for this battle, and not again in it.
        // The frame that lets go of the last scene's pictures places again what it shows, the loading screen's own: it has had
        // its share.
        var madeRoom = needsRoom;
        beginsWarmUp = needsRoom;
        if (needsRoom)
        {
            atlas.MakeRoom();
            unreadable.Clear();
        }
        needsRoom = false;
        ReportReadAhead();
        unseen.RemoveWhere(drawing => !drawing.IsUnread || unreadable.ContainsKey(drawing));
        if (!atlas.PaintsAhead)
            unseen.Clear();
        if (nextToWarm >= warmed.Count && unseen.Count == 0)
            return;
        if (!atlas.PaintsAhead)
        {
            ServeOneByOne(atlas, density, interfaceDensity);
            return;
        }

        // The pictures are read and painted on other threads, and this one only places them. A frame's first batch is whole,
        // so that the warming ends however busy the machine is, and the batches after it end at a drawing still being read.
        // A frame waits for what is being painted no longer than it has time for, so that the loading screen goes on moving
        // while the warming goes on: those threads paint on meanwhile, and the first frame after they are done places what they
        // painted. Where frames are not shown as they come, or a picture has no budget, a frame waits for all it serves. In the
        // frame that made room, the first batch too ends at a drawing still being read.
        ReadAhead();
        if (nextToWarm >= warmed.Count)
            return;
        var budget = atlas.WarmingBudget;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var served = false;
        while (nextToWarm < warmed.Count)
        {
            var left = budget - System.Diagnostics.Stopwatch.GetElapsedTime(started);
            var waits = atlas.WaitsForPainting || budget == TimeSpan.MaxValue;
            var (end, batch) = BatchFrom(atlas, nextToWarm, density, interfaceDensity, waits || !served && !madeRoom);
            if (end == nextToWarm || !atlas.AwaitBackground(waits ? null : left))
                break;
            var taken = false;
            EngineLog.Guard(() =>
            {
                atlas.TakeBackground();
                taken = true;
            });
            // What the batch still misses is painted on other threads, and placed once it is there; if painting there failed,
            // this thread paints it as it places it.
            if (taken && atlas.PaintAheadInBackground(batch))
                continue;
            // The batch after it is painted meanwhile this one is placed, and while the frame is shown.
            var (_, nextBatch) = BatchFrom(atlas, end, density, interfaceDensity);
            EngineLog.Guard(() => atlas.PaintAheadInBackground(nextBatch));
            while (nextToWarm < end)
                Serve(atlas, warmed[nextToWarm++], density, interfaceDensity);
            served = true;
            if (System.Diagnostics.Stopwatch.GetElapsedTime(started) >= budget)
                break;
        }
    }

    // At least one a frame, so that the warming ends however busy the machine is.
    static void ServeOneByOne(Atlas atlas, float density, float interfaceDensity)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        do
            Serve(atlas, warmed[nextToWarm++], density, interfaceDensity);
        while (nextToWarm < warmed.Count && System.Diagnostics.Stopwatch.GetElapsedTime(started) < atlas.WarmingBudget);
    }

    // The requests from one on that are painted together, and what they rasterise.
    // Unless the frame waits, a drawing that is still being read on another thread ends the batch, rather than wait for it here.
    static (int End, List<(Drawing, Finish, float, int)> Batch) BatchFrom(Atlas atlas, int from, float density, float interfaceDensity,
        bool waits = true)
    {
        var batch = new List<(Drawing, Finish, float, int)>();
        var end = from;
        var reading = !waits && readingAhead is { IsCompleted: false };
        while (end < warmed.Count && batch.Count < PaintedAhead && !(reading && warmed[end].Drawing.IsUnread))
        {
            var request = warmed[end++];
            if (!unreadable.ContainsKey(request.Drawing))
                batch.AddRange(PlannedRasterisations(request, density, interfaceDensity));
        }
        return (end, batch);
    }

    // What a request will rasterise needs its drawing read; one that fails to be read here is remembered as one that failed on
    // another thread, and adds nothing to the batch.
    static List<(Drawing, Finish, float, int)> PlannedRasterisations(WarmRequest request, float density, float interfaceDensity)
    {
        try
        {
            return [.. Rasterisations(request, density, interfaceDensity)];
        }
        catch (Exception exception)
        {
            unreadable.TryAdd(request.Drawing, exception);
            return [];
        }
    }

    static readonly int PaintedAhead = Math.Clamp(2 * Environment.ProcessorCount, 4, 32);

    static void Serve(Atlas atlas, WarmRequest request, float density, float interfaceDensity)
    {
        // A drawing that failed to be read in this battle fails as it did, without being read again.
        if (unreadable.TryGetValue(request.Drawing, out var failure))
            EngineLog.Exception(failure);
        else if (request.Kind is MissedInInterface or MissedInWorld)
        {
            var frameDensity = request.Kind == MissedInInterface ? interfaceDensity : density;
            EngineLog.Guard(() => atlas.Fill(request.Drawing, request.Finish, request.Scale * frameDensity, frameDensity, request.Thirds,
                request.Kind == MissedInInterface));
        }
        else if (request.Kind == OnScreenText)
            EngineLog.Guard(() => atlas.Warm(request.Drawing, request.Finish, request.Scale * interfaceDensity, density));
        else if (request.Kind != World)
            EngineLog.Guard(() => atlas.WarmSteps(request.Drawing, request.Finish, request.Least * interfaceDensity,
                request.Scale * interfaceDensity, interfaceDensity, byThirds: request.Kind == InterfaceText));
        else
            EngineLog.Guard(() => atlas.Warm(request.Drawing, request.Finish, request.Scale * density, density));
    }

    // What serving the requests will rasterise, where a picture of that very scale is not there yet.
    static IEnumerable<(Drawing, Finish, float, int)> Rasterisations(WarmRequest request, float density, float interfaceDensity) =>
        request.Kind is MissedInInterface or MissedInWorld
            ? Atlas.FillScales(request.Drawing, request.Scale * (request.Kind == MissedInInterface ? interfaceDensity : density),
                request.Kind == MissedInInterface ? interfaceDensity : density, request.Thirds)
                .Select(step => (request.Drawing, request.Finish, step.Scale, step.Third))
            : request.Kind == OnScreenText
            ? Atlas.WarmScales(request.Drawing, request.Scale * interfaceDensity, density).Select(scale => (request.Drawing, request.Finish, scale, 0))
            : request.Kind != World
            ? Atlas.StepScales(request.Drawing, request.Least * interfaceDensity, request.Scale * interfaceDensity, interfaceDensity,
                byThirds: request.Kind == InterfaceText).Select(step => (request.Drawing, request.Finish, step.Scale, step.Third))
            : Atlas.WarmScales(request.Drawing, request.Scale * density, density).Select(scale => (request.Drawing, request.Finish, scale, 0));

    // Reading a drawing's markup is most of what its first rasterisation costs here, and needs nothing of this thread: the
    // drawings still to be warmed are read on other threads, in the order they wait, while this one places what is painted.
    static Task? readingAhead;
    static readonly System.Collections.Concurrent.ConcurrentQueue<string> readOnOtherThreads = new();

    [ThreadStatic]
    static bool isReadingAhead;

    // Drawings of a scene warming up under a loading screen, left out of a frame until they are read, as nothing of that frame
    // is painted. The warming lasts until they have been, and drawn.
    static readonly HashSet<Drawing> unseen = [];

    // Drawings whose reading failed since the battle's warming began, with how: the warming fails them as they failed, and
    // reads none of them again in that battle; a frame that draws one reads it where it is wanted, and fails there as it would have.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Drawing, Exception> unreadable = new();

    /// <summary>How many drawings have failed to be read for the warming since that of this battle began.</summary>
    public static int FailedReads => unreadable.Count;

    /// <summary>
    /// Whether a drawing of the world that is not painted, as under a loading screen, is left out of this frame while its markup
    /// is read on another thread; the frame after it is read draws it. Only while a scene warms up, where drawings are read ahead.
    /// </summary>
    internal static bool LeavesUnread(Drawing drawing)
    {
        if (!catchesMissed || !drawing.IsUnread || unreadable.ContainsKey(drawing))
            return false;
        unseen.Add(drawing);
        return true;
    }

    /// <summary>Whether this thread is reading drawings ahead of the warming.</summary>
    internal static bool IsReadingAhead => isReadingAhead;

    /// <summary>A drawing's markup was read: heard at once on this thread, or with the next frame's warming from another.</summary>
    internal static void ReportRead(string name)
    {
        if (isReadingAhead)
            readOnOtherThreads.Enqueue(name);
        else
            ReportFirstUse("parsed", name);
    }

    static void ReportReadAhead()
    {
        while (readOnOtherThreads.TryDequeue(out var name))
            ReportFirstUse("parsed", name);
    }

    static void ReadAhead()
    {
        if (readingAhead is { IsCompleted: false })
            return;
        var unread = new List<Drawing>();
        var seen = new HashSet<Drawing>();
        foreach (var drawing in unseen)
            if (!unreadable.ContainsKey(drawing) && seen.Add(drawing))
                unread.Add(drawing);
        for (var i = nextToWarm; i < warmed.Count; i++)
            if (warmed[i].Drawing.IsUnread && !unreadable.ContainsKey(warmed[i].Drawing) && seen.Add(warmed[i].Drawing))
                unread.Add(warmed[i].Drawing);
        if (unread.Count == 0)
            return;
        var inOrder = System.Collections.Concurrent.Partitioner.Create(unread, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering);
        readingAhead = Task.Run(() => Parallel.ForEach(inOrder, ReadOnThisThread));
    }

    // Reads a drawing's markup on another thread than the game's; one that fails is remembered, for the game's thread to read
    // where it is wanted and fail there as it would have.
    static void ReadOnThisThread(Drawing drawing)
    {
        isReadingAhead = true;
        try
        {
            drawing.Read();
        }
        catch (Exception exception)
        {
            unreadable.TryAdd(drawing, exception);
        }
        finally
        {
            isReadingAhead = false;
        }
    }

    static Task? readingIdly;

    /// <summary>
    /// Reads drawings on another thread while the player is on a screen that waits for him, such as the home screen, so that the
    /// battle that shows them next need not. Where no frames are drawn it does nothing.
    /// </summary>
    public static void ReadWhileIdle(IEnumerable<Sprite> sprites)
    {
        if (!isServed)
            return;
        var unread = sprites.Where(sprite => sprite.IsUnread && !unreadable.ContainsKey(sprite)).ToList();
        if (unread.Count == 0)
            return;
        void ReadAll() => unread.ForEach(ReadOnThisThread);
        readingIdly = readingIdly is { IsCompleted: false } reading ? reading.ContinueWith(_ => ReadAll()) : Task.Run(ReadAll);
    }

    static void Request(WarmRequest request)
    {
        if (!requested.Add(request))
            return;
        warmed.Add(request);
        if (request.Drawing.IsGlyph && request.Kind is World or OnScreenText or InterfaceText)
            letters.Add(request);
    }

    const int World = 0, InterfaceText = 1, InterfacePicture = 2, OnScreenText = 3, MissedInInterface = 4, MissedInWorld = 5;

    /// <param name="Least">The least scale, for the interface; the world's warmed pictures stand in for every smaller one.</param>
    /// <param name="Thirds">For what a frame missed, at how many thirds of a pixel it is wanted.</param>
    readonly record struct WarmRequest(Drawing Drawing, Finish Finish, float Least, float Scale, int Kind = World, int Thirds = 1);
}
