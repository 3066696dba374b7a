using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Details;

/// <summary>A piece's sub stats, each with the level that wakes it.</summary>
public sealed class UITextSubStats : Component, IView
{
    private ViewList<UIBonusLine> lines = null!;

    public Node View() => Column(Space.XS).Listing(out lines);

    /// <param name="isLocal">The piece is only on offer, so its sub stats are not drawn yet.</param>
    public void SetData(AccessoryItem piece, bool isLocal) => lines.Show(piece.SubStats.Count, (line, index) =>
    {
        var (stat, isActive) = (piece.SubStats[index], piece.IsActiveSubStat(index));
        var label = GameLocalize.GetTextFormat("common/level_sub_stat", (index + 1) * ConfigConstants.NumberActiveSubStat);
        if (isLocal)
        {
            line.SetData(SpriteOf(Glyph.Help), isActive, label, GameLocalize.GetText("gear/random_number"));
            return;
        }
        var range = $" ({stat.GetValue()} - {stat.GetMaxValue()})";
        line.SetData(UIBonusLine.IconOf(stat.Key), isActive, label, $"+{stat.GetTotalValue()} {stat.GetKey()}", range);
    });
}
