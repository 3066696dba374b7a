/*
 * Groups the art files into contact sheets and draws each group as a grid of captioned sprites. A
 * group with more sprites than one sheet holds runs on to further pictures of the same shot.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>Contact sheets of content/art: one for each file of pieces, and one for the single drawings of each folder.</summary>
public sealed class ArtShots : IShotSource
{
    const int PerSheet = 84;
    const float CaptionHeight = 18;
    static readonly TextStyle Caption = new() { Size = 12, MinSize = 7, Align = TextAlign.Center, Rich = false };

    /// <summary>
    /// A file with pieces is its own group; one without goes under its folder, so a/b lands in
    /// art-a.
    /// </summary>
    public IEnumerable<Shot> Shots() => Art.Files()
        .GroupBy(file => Art.Pieces(file).Any() ? file : file[..Math.Max(0, file.LastIndexOf('/'))])
        .Select(files => new Shot($"art-{files.Key.Replace('/', '-')}", stage =>
        {
            foreach (var (index, sprites) in files.SelectMany(Art.AllIn).Chunk(PerSheet).Index())
                stage.Draw(draw => DrawSheet(draw, sprites), index == 0 ? "" : $"{index + 1}");
        }));

    static void DrawSheet(DrawList draw, Sprite[] sprites)
    {
        var page = Display.ReferenceSize;
        // A full sheet of 84 gives the root of 142.8, so 12 columns, and the rounded-up division
        // below gives 7 rows.
        var columns = Math.Min(sprites.Length, (int)Math.Ceiling(Math.Sqrt(sprites.Length * 1.7)));
        var cell = page / new Vector2(columns, (sprites.Length + columns - 1) / columns);
        draw.Gradient(new Rect(Vector2.Zero, page), Color.Hex("#4a3f6b"), Color.Hex("#2e2447"));
        foreach (var (index, sprite) in sprites.Index())
        {
            var area = new Rect(cell * new Vector2(index % columns, index / columns), cell).Inflate(-4);
            var caption = area with { Y = area.Bottom - CaptionHeight, Height = CaptionHeight };
            draw.Sprite(sprite, (area with { Height = area.Height - CaptionHeight }).Fit(sprite.Size), Color.White);
            // The caption keeps only what follows the last slash or hash.
            draw.Text(new TextLayout(sprite.Name.Split('/', '#')[^1], Caption, caption.Width), caption);
        }
    }
}
