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

    /// <param name="isLast">The last tier holds every place from its first on.</param>
    public void SetData(SurvivalSeasonalRewardData tier, bool isLast)
    {
        badge.Sprite = SurvivalService.Instance.GetSpriteIcon(tier.RankMin);
        textRank.Text = isLast ? GameLocalize.GetTextFormat("survival/rank_open", tier.RankMin + 1)
            : tier.RankMin == tier.RankMax ? GameLocalize.GetTextFormat("survival/rank_single", tier.RankMin + 1)
            : GameLocalize.GetTextFormat("survival/rank_range", tier.RankMin + 1, tier.RankMax + 1);
        items.SetData(tier.Rewards);
    }
}
