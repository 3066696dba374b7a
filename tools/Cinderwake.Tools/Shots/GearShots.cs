/*
 * Draws the whole equipment catalogue as numbered sheets of 77 pieces, 11 to a row and 7 rows.
 * Rows are cut purely by count, so a family fills one row only while the catalogue lists its
 * pieces in unbroken runs of 11.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>Every piece of gear on its grade's frame at inventory size, a family to a row.</summary>
public sealed class GearShots : IShotSource
{
    const int PiecesPerFamily = 11;
    const int FamiliesPerSheet = 7;
    const float Cell = 100;

    public IEnumerable<Shot> Shots() =>
    [
        new Shot("gear-catalogue", stage =>
        {
            foreach (var (sheet, pieces) in BaseData.Instance.AccessoryData.Equipments.Chunk(PiecesPerFamily * FamiliesPerSheet).Index())
                stage.Draw(draw => DrawSheet(draw, pieces), $"{sheet + 1}");
        }),
    ];

    static void DrawSheet(DrawList draw, BaseEquipmentItemData[] pieces)
    {
        draw.Gradient(new Rect(Vector2.Zero, Display.ReferenceSize), Color.Hex("#2e2447"), Color.Hex("#1a1429"));
        // Centres the full 1100 by 700 grid; a shorter last sheet keeps the same corner.
        var corner = (Display.ReferenceSize - new Vector2(PiecesPerFamily, FamiliesPerSheet) * Cell) / 2;
        foreach (var (index, piece) in pieces.Index())
        {
            // Piece 25 lands in column 25 % 11 = 3 and row 25 / 11 = 2.
            var cell = new Rect(corner + new Vector2(index % PiecesPerFamily, index / PiecesPerFamily) * Cell, new Vector2(Cell));
            draw.Sprite(BaseData.Instance.GetGradeBackground(piece.GradeType)!, cell.Inflate(-3), Color.White);
            draw.Sprite(piece.Icon!, cell.Inflate(-10), Color.White);
        }
    }
}
