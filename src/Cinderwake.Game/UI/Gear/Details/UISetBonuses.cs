/*
 * Lists what an equipment set gives, one line for each bonus, sorted by the number of pieces it
 * needs. Bonuses gathers the stat tiers and up to two skills, and SetData lights each line whose
 * need is met by the worn count.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Details;

/// <summary>What a set gives, lit as far as its pieces are worn.</summary>
public sealed class UISetBonuses : Component, IView
{
    public const int FullSet = 6;

    /// <summary>The one set whose second skill needs every piece.</summary>
    private const int LateSkillSet = 4;

    private ViewList<UIBonusLine> lines = null!;

    public Node View() => Column(Space.XS).Listing(out lines);

    /// <summary>
    /// OrderBy is stable, so at an equal piece count stats stay ahead of skills.
    /// </summary>
    public void SetData(AccessorySetData set, int worn) => lines.Show(Bonuses(set).OrderBy(bonus => bonus.Pieces).ToList(), (line, bonus) =>
        line.SetData(bonus.Icon, worn >= bonus.Pieces, GameLocalize.GetTextFormat("gear/set_item", bonus.Pieces), bonus.Text));

    private static IEnumerable<Bonus> Bonuses(AccessorySetData set)
    {
        foreach (var tier in Enumerable.Range(0, AccessorySetData.TierCount).Where(set.ShowStat))
        {
            var stat = set.GetStat(tier);
            // Tiers 0, 1 and 2 would need 2, 4 and 6 pieces.
            yield return new Bonus(2 * (tier + 1), $"+{stat.GetValue()} {stat.GetKey()}", UIBonusLine.IconOf(stat.Key));
        }

        var (pieces, icon) = (set.GetNumberActiveSkill(), Art.Get("ui/star"));
        if (SkillText($"passive_set_{set.Id}") is { } first)
            yield return new Bonus(pieces, first, icon);
        var hasSecond = set.Id == LateSkillSet || ConfigConstants.ListSetEquipment2Passive.Contains(set.Id);
        // For set 4 the second skill needs 6 pieces; for a listed set it needs as many as the
        // first.
        if (hasSecond && SkillText($"passive_set_{set.Id}_1") is { } second)
            yield return new Bonus(set.Id == LateSkillSet ? FullSet : pieces, second, icon);
    }

    /// <summary>
    /// A missing term and an empty text both give null, so the skill gets no line.
    /// </summary>
    private static string? SkillText(string term) =>
        TextStore.Instance.Has("equipment/" + term) && GameLocalize.GetTextTab(term, "equipment") is { Length: > 0 } text ? text : null;

    private sealed record Bonus(int Pieces, string Text, Sprite? Icon);
}
