/*
 * Compares the PNG files that lie directly in two folders, matched by file name. Run takes the
 * union of the names, reports a name found on one side only as missing, and hands each shared pair
 * to Difference, which decodes both pictures to one pixel layout and counts the pixels that
 * differ. The totals go into the result, which succeeds only when nothing differs and nothing is
 * missing, so two folders without pictures succeed with zeros.
 */
using SkiaSharp;

namespace Cinderwake.Tools.Shots;

/// <summary>
/// Holds the pictures of two folders, such as two runs of <c>shots</c>, against each other, picture by picture and pixel by
/// pixel. It succeeds when both hold the same pictures with the same pixels, and names each picture that differs.
/// </summary>
public sealed class CompareCommand : ICommand
{
    public string Usage => "compare DIR DIR";

    public CommandResult Run(Arguments arguments)
    {
        var first = arguments.Word(0) ?? throw new UsageException("compare needs two folders");
        var second = arguments.Word(1) ?? throw new UsageException("compare needs two folders");
        foreach (var folder in new[] { first, second })
            if (!Directory.Exists(folder))
                throw new UsageException($"no folder {folder}");

        // The union holds each name once, and ordinal order keeps the report in the same sequence
        // however the file system lists the folders.
        var names = Pictures(first).Union(Pictures(second)).Order(StringComparer.Ordinal).ToList();
        var (compared, differing, missing) = (0, 0, 0);
        long differingPixels = 0;
        var mostStep = 0;
        foreach (var name in names)
        {
            var (a, b) = (Path.Combine(first, name), Path.Combine(second, name));
            if (!File.Exists(a) || !File.Exists(b))
            {
                Console.WriteLine($"{name}: only in {(File.Exists(a) ? first : second)}");
                missing++;
                continue;
            }
            compared++;
            var (pixels, step, sizes) = Difference(a, b);
            if (pixels == 0)
                continue;
            differing++;
            differingPixels += pixels;
            mostStep = Math.Max(mostStep, step);
            // Difference fills sizes only when the dimensions disagree, and that text then takes
            // the place of the pixel count.
            Console.WriteLine(sizes ?? $"{name}: {pixels} pixels differ, by at most {step} in 255");
        }
        return new(differing == 0 && missing == 0, new
        {
            Compared = compared,
            Differing = differing,
            Missing = missing,
            DifferingPixels = differingPixels,
            MostStep = mostStep,
        });
    }

    static IEnumerable<string> Pictures(string folder) =>
        Directory.EnumerateFiles(folder, "*.png").Select(path => Path.GetFileName(path));

    /// <summary>How many pixels differ in any channel, and by how much at most; pictures of different sizes differ whole.</summary>
    internal static (long Pixels, int MostStep, string? Sizes) Difference(string first, string second)
    {
        using var a = Decode(first);
        using var b = Decode(second);
        // The sizes must agree before the loop below, which reads both spans at the same offset. A
        // 10x10 picture against a 20x10 one counts as 200 differing pixels, the larger area, with
        // the full step of 255.
        if (a.Width != b.Width || a.Height != b.Height)
            return (Math.Max((long)a.Width * a.Height, (long)b.Width * b.Height), 255,
                $"{Path.GetFileName(first)}: {a.Width}x{a.Height} against {b.Width}x{b.Height}");
        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        long pixels = 0;
        var most = 0;
        // Four bytes make one pixel. (10, 20, 30, 255) against (12, 20, 25, 255) gives steps of 2,
        // 0, 5 and 0, which counts as one pixel with a step of 5.
        for (var i = 0; i < left.Length; i += 4)
        {
            var step = 0;
            for (var channel = 0; channel < 4; channel++)
                step = Math.Max(step, Math.Abs(left[i + channel] - right[i + channel]));
            if (step == 0)
                continue;
            pixels++;
            most = Math.Max(most, step);
        }
        return (pixels, most, null);
    }

    /// <summary>
    /// Copies the picture to Rgba8888 so that the loop in Difference finds four bytes a pixel,
    /// whatever format the decoder chose. The caller owns the bitmap and disposes it.
    /// </summary>
    static SKBitmap Decode(string path)
    {
        using var encoded = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a picture");
        var bitmap = new SKBitmap(new SKImageInfo(encoded.Width, encoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!encoded.CopyTo(bitmap, SKColorType.Rgba8888))
            throw new InvalidDataException($"{path} cannot be read as colours");
        return bitmap;
    }
}
