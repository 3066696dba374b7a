using System.Text;
using SkiaSharp;

namespace Cinderwake.Engine.Graphics;

/// <summary>
/// The system's fonts in order of preference. The first family that draws every letter of the language in use, in both weights,
/// leads, so that no word is drawn half in one family and half in another; a character that none of them has comes from any font
/// that does.
/// </summary>
public static class Fonts
{
    static readonly string[] Families =
        ["Palatino Linotype", "Palatino", "P052", "Georgia", "DejaVu Serif", "Noto Serif", "Times New Roman"];
    static readonly Dictionary<(string, bool), FontFace> faces = [];
    static readonly Dictionary<(int, bool), FontFace> faceOfCharacter = [];
    static readonly Lazy<FontFace[]> regular = new(() => Installed(bold: false));
    static readonly Lazy<FontFace[]> heavy = new(() => Installed(bold: true));

    // The letters to cover, as asked for on any thread; they are taken up by the thread that lays out text.
    static volatile string? requested;
    static string covered = "";
    static int leading;
    static FontFace[]? orderedRegular, orderedHeavy;

    /// <summary>
    /// Finds the installed fonts on another thread, since asking the system for them takes a while; the first text waits for it if
    /// need be. Until the first text, nothing else may use the fonts.
    /// </summary>
    public static Task LoadInBackground() => Task.Run(() =>
    {
        try
        {
            _ = regular.Value;
            _ = heavy.Value;
        }
        catch (Exception exception)
        {
            // Only time is lost: the first text looks for them again.
            EngineLog.Warning($"The fonts could not be loaded ahead: {exception.Message}");
        }
    });

    /// <summary>
    /// Leads with the first preferred family whose regular and bold faces both draw every one of these letters, which
    /// <see cref="LettersOf"/> finds in texts, or else with the one that draws the most. It takes effect at the next text laid out;
    /// the texts already laid out keep their faces.
    /// </summary>
    public static void Cover(string letters) => requested = letters;

    /// <summary>Every letter and digit of these texts, once each, in the order of their code points.</summary>
    public static string LettersOf(IEnumerable<string> texts)
    {
        var letters = new SortedSet<int>();
        foreach (var text in texts)
            foreach (var rune in text.EnumerateRunes())
                if (Rune.IsLetterOrDigit(rune))
                    letters.Add(rune.Value);
        return string.Concat(letters.Select(char.ConvertFromUtf32));
    }

    /// <summary>The family that leads, in one weight.</summary>
    public static string Family(bool bold) => Primary(bold).Family;

    /// <summary>The characters of a text, blanks aside, that the leading family cannot draw in that weight.</summary>
    public static string Lacking(string text, bool bold)
    {
        var face = Primary(bold);
        return string.Concat(text.EnumerateRunes().Where(rune => !Rune.IsWhiteSpace(rune) && face.Measure(rune.Value).Glyph == 0)
            .Select(rune => rune.ToString()).Distinct());
    }

    internal static FontFace Primary(bool bold) => Preferred(bold)[0];

    internal static FontFace For(int codePoint, bool bold)
    {
        TakeUpRequest();
        if (!faceOfCharacter.TryGetValue((codePoint, bold), out var face))
            faceOfCharacter[(codePoint, bold)] = face = Search(codePoint, bold);
        return face;
    }

    static FontFace Search(int codePoint, bool bold)
    {
        if (Preferred(bold).FirstOrDefault(face => face.Measure(codePoint).Glyph != 0) is { } preferred)
            return preferred;
        var any = SKFontManager.Default.MatchCharacter("serif", StyleOf(bold), null, codePoint);
        return any == null ? Primary(bold) : FaceOf(any, bold);
    }

    static FontFace[] Preferred(bool bold)
    {
        TakeUpRequest();
        return bold ? orderedHeavy ??= Lead(heavy.Value) : orderedRegular ??= Lead(regular.Value);
    }

    static FontFace[] Lead(FontFace[] all) => [all[leading], .. all.Where((_, index) => index != leading)];

    static void TakeUpRequest()
    {
        if (requested is not { } letters || letters == covered)
            return;
        covered = letters;
        var (plain, strong) = (regular.Value, heavy.Value);
        var drawn = Enumerable.Range(0, Math.Min(plain.Length, strong.Length))
            .Select(index => letters.EnumerateRunes().Count(rune => Draws(plain[index], rune) && Draws(strong[index], rune)))
            .ToList();
        var best = drawn.IndexOf(drawn.Max());
        if (best == leading)
            return;
        (leading, orderedRegular, orderedHeavy) = (best, null, null);
        faceOfCharacter.Clear();
    }

    static bool Draws(FontFace face, Rune rune) => face.Measure(rune.Value).Glyph != 0;

    static FontFace[] Installed(bool bold) =>
    [
        .. Families.Intersect(SKFontManager.Default.FontFamilies)
            .Append("serif")
            .Select(family => FaceOf(SKTypeface.FromFamilyName(family, StyleOf(bold)) ?? SKTypeface.Default, bold)),
    ];

    /// <summary>Has every glyph drawn so far take its outline anew; see <see cref="Drawing.ReadAfresh"/>.</summary>
    internal static void ReadAfresh()
    {
        lock (faces)
            foreach (var face in faces.Values)
                face.ReadAfresh();
    }

    // The regular and bold lists may be found on two threads at once.
    static FontFace FaceOf(SKTypeface typeface, bool bold)
    {
        lock (faces)
        {
            if (!faces.TryGetValue((typeface.FamilyName, bold), out var face))
                faces[(typeface.FamilyName, bold)] = face = new FontFace(typeface);
            return face;
        }
    }

    static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}
