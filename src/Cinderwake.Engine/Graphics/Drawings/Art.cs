using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Cinderwake.Engine.Graphics;

/// <summary>
/// Finds drawings in content/art: <c>ui/plate</c> is a file, <c>icons/gear#sword</c> a piece of one,
/// <c>icons/gear#sword@frost</c> that piece in one of the file's palettes, and <c>a+b</c> paints b over a.
/// A piece with <c>data-palette="frost"</c> is always drawn in that palette.
/// </summary>
public static partial class Art
{
    // Drawings never change, so every game that the process starts shares them.
    static readonly Dictionary<string, ArtFile?> files = [];
    static readonly Dictionary<string, Sprite?> sprites = [];

    // Every file's markup parsed once, by whichever thread asks first: a file may be parsed ahead on another thread while it is
    // wanted here, and is then waited for rather than parsed twice.
    static readonly ConcurrentDictionary<string, Lazy<(ArtFile? File, int Thread)>> parsed = new();

    public static Sprite Get(string path) =>
        Find(path) ?? throw new ContentException(FileName(path.Split('#', '@')[0]), 0, $"no drawing '{path}'");

    public static bool TryGet(string? path, [NotNullWhen(true)] out Sprite? sprite) => (sprite = Find(path)) != null;

    public static bool Exists(string? path) => Find(path) != null;

    /// <summary>The drawing at a path, or null when there is none.</summary>
    public static Sprite? Find(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (!sprites.TryGetValue(path, out var sprite))
            sprites[path] = sprite = Resolve(path);
        return sprite;
    }

    /// <summary>
    /// Has every drawing read anew when it is next wanted, text included, so that each paints as it did the first time whatever
    /// was painted before; see <see cref="Drawing.ReadAfresh"/>. Call while no other thread paints.
    /// </summary>
    public static void ReadAfresh()
    {
        foreach (var sprite in sprites.Values)
            sprite?.ReadAfresh();
        Fonts.ReadAfresh();
    }

    /// <summary>One sprite made of several, the first at the back, with their pivots together.</summary>
    public static Sprite Stack(params Sprite[] layers) =>
        Intern(string.Join('+', layers.Select(layer => layer.Name)), name => new StackedSprite(name, layers));

    /// <summary>The ids of a file's pieces, in the order they are written.</summary>
    public static IEnumerable<string> Pieces(string file) => Open(file)?.PieceNames ?? [];

    /// <summary>The path of every file of drawings.</summary>
    public static IEnumerable<string> Files() => ContentFiles.List("art", ".svg").Select(path => path["art/".Length..^".svg".Length]);

    /// <summary>Every piece of a file, or the file itself when it has none.</summary>
    public static IEnumerable<Sprite> AllIn(string file) => Pieces(file).Select(id => $"{file}#{id}").DefaultIfEmpty(file).Select(Get);

    /// <summary>Makes markup from elsewhere than content/art available under a path.</summary>
    public static void Define(string file, string svg) => files[file] = new ArtFile(FileName(file), svg);

    internal static Sprite Intern(string name, Func<string, Sprite> create) =>
        sprites.GetValueOrDefault(name) ?? (sprites[name] = create(name));

    static Sprite? Resolve(string path)
    {
        if (path.Contains('+'))
        {
            var layers = path.Split('+', StringSplitOptions.TrimEntries).Select(Find).ToArray();
            return layers.Contains(null) ? null : new StackedSprite(path, layers!);
        }

        var parts = path.Split('@');
        var names = parts[0].Split('#', 2);
        if (Open(names[0]) is not { } file || (names.Length == 1 ? file.Root : file.Piece(names[1])) is not { } element)
            return null;

        var palettes = element.Attributes("data-palette").Select(own => own.Value).Concat(parts[1..]);
        var swaps = palettes.Select(name => name.Contains('=') ? ColorSwap.Parse(name) : file.Palette(name)).ToArray();
        return swaps.Contains(null) ? null : new SvgSprite(path, file, element, swaps!);
    }

    static ArtFile? Open(string path)
    {
        if (!files.TryGetValue(path, out var file))
        {
            // A file that another thread parsed ahead is no first use of this one.
            (file, var thread) = Parse(path).Value;
            files[path] = file;
            if (file != null && thread == Environment.CurrentManagedThreadId)
                ReportFirstUse("parsed", FileName(path));
        }
        return file;
    }

    /// <summary>
    /// Parses a file of drawings now, on whatever thread calls, so that the game thread that opens it later finds it parsed. Safe
    /// on any thread; a fault is left for the game thread to meet when it opens the file.
    /// </summary>
    public static void ParseAhead(string file)
    {
        try
        {
            _ = Parse(file).Value;
        }
        catch (Exception)
        {
        }
    }

    /// <summary>Whether a file of drawings has been parsed, on any thread.</summary>
    public static bool IsParsed(string file) => parsed.TryGetValue(file, out var parse) && parse.IsValueCreated;

    /// <summary>
    /// Forgets a file of drawings, so that it is parsed again when next opened; the drawings already made from it stay. Drawings
    /// are kept for the whole process, so this is how one that must be read afresh, as by a test, is had unread again.
    /// </summary>
    public static void Forget(string file)
    {
        files.Remove(file);
        parsed.TryRemove(file, out _);
    }

    static Lazy<(ArtFile?, int)> Parse(string path) => parsed.GetOrAdd(path, static path => new(() =>
    {
        var name = FileName(path);
        return (ContentFiles.Exists(name) ? new ArtFile(name, ContentFiles.ReadText(name)) : null, Environment.CurrentManagedThreadId);
    }, LazyThreadSafetyMode.ExecutionAndPublication));

    static string FileName(string path) => $"art/{path}.svg";
}
