/*
 * Draws one sheet with a row for each hero and a column for each portrait, without opening any
 * game screen. The sprites come through the same BaseData lookups by hero, five fixed kinds first
 * and then the costumes. A sprite that is not found is drawn as a red word, so gaps show on the
 * sheet instead of stopping it.
 */
namespace Cinderwake.Tools.Shots;

/// <summary><c>portraits-heroes</c>: every hero's portrait as the screens ask for it, in colour and grey, in each of their costumes.</summary>
public sealed class PortraitShots : IShotSource
{
    const float Cell = 96;
    static readonly TextStyle Caption = new() { Size = 12, MinSize = 7, Align = TextAlign.Center, Rich = false, Color = Color.Hex("#f3e9d2") };

    public IEnumerable<Shot> Shots() => [new("portraits-heroes", stage =>
    {
        // Keeps heroes by the numeric order of the enum: Cedric is included, Dummy and all after
        // it are not.
        var heroes = Enum.GetValues<UnitType>().Where(hero => hero is >= UnitType.Cedric and < UnitType.Dummy).ToArray();
        stage.Draw(draw =>
        {
            draw.Gradient(new Rect(Vector2.Zero, Display.ReferenceSize), Color.Hex("#4a3f6b"), Color.Hex("#2e2447"));
            foreach (var (row, hero) in heroes.Index())
            {
                // Skin id 0 is left out, so only the other costumes add columns after the five
                // fixed ones.
                var costumes = BaseData.Instance.SkinData.GetSkins(hero, SkinType.Costume).Select(skin => skin.Id).Where(id => id != 0);
                var sprites = new List<(string, Sprite?)>
                {
                    ("icon", BaseData.Instance.GetIconHero(hero)),
                    ("icon_2", BaseData.Instance.GetIconHero2(hero)),
                    ("icon_2_bw", BaseData.Instance.GetIconHero2BackWhite(hero)),
                    ("circle", BaseData.Instance.GetIconHeroCircel(hero)),
                    ("circle_bw", BaseData.Instance.GetIconHeroCircelBW(hero)),
                };
                sprites.AddRange(costumes.Select(id => ($"skin {id}", BaseData.Instance.GetIconSkinHero2(hero, id))));
                draw.Text(new TextLayout($"{hero}", Caption with { Align = TextAlign.Left, Size = 16 }, 120), new Rect(8, 12 + row * (Cell + 18) + Cell / 2, 120, 20));
                foreach (var (column, (name, sprite)) in sprites.Index())
                {
                    // Columns are 96 + 8 = 104 apart and rows 96 + 18 = 114. Row 1, column 5, the
                    // first costume, starts at x = 130 + 520 = 650 and y = 8 + 114 = 122.
                    var area = new Rect(130 + column * (Cell + 8), 8 + row * (Cell + 18), Cell, Cell);
                    if (sprite != null)
                        draw.Sprite(sprite, area.Fit(sprite.Size), Color.White);
                    else
                        draw.Text(new TextLayout("MISSING", Caption with { Color = Color.Hex("#ff4040") }, Cell), area);
                    // The caption is 16 high and sits in the 18 between rows, so it stays clear of
                    // the portrait below.
                    draw.Text(new TextLayout(name, Caption, Cell), area with { Y = area.Bottom, Height = 16 });
                }
            }
        });
    })];
}
