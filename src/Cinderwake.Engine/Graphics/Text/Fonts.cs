using SkiaSharp;

namespace Cinderwake.Engine.Graphics;

/// <summary>The system's fonts in order of preference; a character that none of them has comes from any font that does.</summary>
public static class Fonts
{
    static readonly string[] Families =
        ["Palatino Linotype", "Palatino", "P052", "Georgia", "DejaVu Serif", "Noto Serif", "Times New Roman"];
    static readonly Dictionary<(string, bool), FontFace> faces = [];
    static readonly Dictionary<(int, bool), FontFace> faceOfCharacter = [];
    static readonly Lazy<FontFace[]> regular = new(() => Installed(bold: false));
    static readonly Lazy<FontFace[]> heavy = new(() => Installed(bold: true));

    /// <summary>
    /// Finds the installed fonts on another thread, since asking the system for them takes a while; the first text waits for it if
    /// need be. Until the first text, nothing else may use the fonts.
    /// </summary>
    public static Task LoadInBackground() => Task.Run(() =>
    {
        try
        {
            _ = Preferred(bold: false);
            _ = Preferred(bold: true);
        }
        catch (Exception exception)
        {
            // Only time is lost: the first text looks for them again.
            EngineLog.Warning($"The fonts could not be loaded ahead: {exception.Message}");
        }
    });

    internal static FontFace Primary(bool bold) => Preferred(bold)[0];

    internal static FontFace For(int codePoint, bool bold)
    {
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

    static FontFace[] Preferred(bool bold) => (bold ? heavy : regular).Value;

    static FontFace[] Installed(bool bold) =>
    [
        .. Families.Intersect(SKFontManager.Default.FontFamilies)
            .Append("serif")
            .Select(family => FaceOf(SKTypeface.FromFamilyName(family, StyleOf(bold)) ?? SKTypeface.Default, bold)),
    ];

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
