using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>A tier of the season's rewards: the places it holds and what each of them is paid.</summary>
public sealed class UISurvivalRewardTier : Component, IView
{
    public const float Height = 104;

    private Label textRank = null!;
    private Image badge = null!;
    private UIBaseItems items = null!;

    public string ShownRank => textRank.Text;

    public Node View() => ListRow(
        Picture(out badge).Size(56),
        Label(out textRank, Styles.Title).Width(300),
        Make(items = new UIBaseItems(64)).Grow()).Height(Height - Space.S);

    /// <param name="row">The tier's place in the table, which names its badge: the first tier wears the first.</param>
    public void SetData(SurvivalSeasonalRewardData tier, int row)
    {
        badge.Sprite = BaseData.Instance.GetSpriteAtlas("Survival", $"{row + 1}");
        textRank.Text = RankTitle(tier);
        items.SetData(tier.Rewards);
    }

    /// <summary>
    /// The places a tier holds, counted from 1: one place, a range, or an open end that has no upper place and reads "&gt;" with
    /// the stored first place, so that a tier from 100 reads "&gt;100".
    /// </summary>
    public static string RankTitle(SurvivalSeasonalRewardData tier) =>
        tier.RankMin == tier.RankMax ? $"{tier.RankMin + 1}"
        : tier.RankMin >= 1 && tier.RankMax == 0 ? $">{tier.RankMin}"
        : $"{tier.RankMin + 1} - {tier.RankMax + 1}";
}
