/*
 * Lists the season's score milestones and pays them out. Refresh compares the total score with
 * each milestone's need and hands every row its id, state and claim callback. A row's claim button
 * calls HandleOnClaim, which marks the milestone, adds its rewards, redraws the list and posts
 * RefreshBadge. The rows decide nothing themselves: what they show comes from the last SetData.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossFight;

/// <summary>The season's milestones: what each total score pays, claimed once each.</summary>
[Panel(PanelType.PopupEventBossFightReward)]
public sealed class PopupEventBossFightReward : IBasePanel
{
    public const string Source = "boss_fight";

    private RecyclingList<UIBossFightRewardItem> items = null!;
    private Label textTotalScore = null!;

    public IEnumerable<UIBossFightRewardItem> Rows => items.Cells;

    private static EventBossFightUserData Fight => BaseRoamingData.Instance.EventOnlineRoamingData.BossFight;

    public override Node View() => Popup("boss_fight/milestones", PopupSize.Large.Tall,
        Row(Space.M, Label("boss_fight/total_score", Styles.Heading), Label(out textTotalScore, Styles.Title).Tint(Palette.Gold)).Centered(),
        RecyclingList(out items));

    public override void SetData(object? data)
    {
        base.SetData(data);
        Refresh();
    }

    public void Refresh()
    {
        // Read once for the whole pass, so that the rows are judged against the same total that
        // the heading shows.
        var total = Fight.GetTotalScore();
        var rows = BaseData.Instance.EventBossFightData.PointRewards;
        // The row's position in the list is the milestone id, used alike for the needed score, the
        // claim mark and the rewards.
        items.Show(rows.Count, (row, id) =>
        {
            var needed = BaseData.Instance.EventBossFightData.GetPointReward(id).Point;
            row.SetData(id, needed, total >= needed, Fight.GetReward(id).Value, HandleOnClaim);
        });
        textTotalScore.Text = $"{total}";
    }

    /// <summary>The claim mark and the rewards are saved in the same moment.</summary>
    public void HandleOnClaim(int id)
    {
        // Expects a milestone that is reached and unclaimed, the only state in which a row shows
        // its claim button. The mark has to be set before Refresh, which reads it back to swap
        // that button for the claimed one.
        Fight.ClaimReward(id);
        DataUtility.AddData(BaseData.Instance.EventBossFightData.GetPointReward(id).ItemRewards, Source, showPopup: true);
        Refresh();
        this.PostEvent(EventID.RefreshBadge);
    }
}

/// <summary>A milestone: the score it needs, what it pays, and whether it can be, or has been, claimed.</summary>
public sealed class UIBossFightRewardItem : Component, IView
{
    private Label textScore = null!;
    private Button buttonClaim = null!, buttonClaimed = null!;
    private Node goProgression = null!;
    private UIBaseItems items = null!;
    private Action<int>? onClaim;

    public int Id { get; private set; }
    /// <summary>
    /// This and the two properties below read the visibility that SetData set, and after it exactly
    /// one of them is true.
    /// </summary>
    public bool CanClaim => buttonClaim.Node.ActiveSelf;
    public bool IsClaimed => buttonClaimed.Node.ActiveSelf;
    public bool IsInProgress => goProgression.ActiveSelf;

    public Node View() => ListRow(
            Row(Space.XS, Icon(Glyph.Trophy, IconSize.Tiny), Label(out textScore, Styles.Value)).Width(120),
            Make(items = new UIBaseItems(60)).Grow(),
            Stack(
                PrimaryButton(out buttonClaim, "common/claim").Compact(),
                Button(out buttonClaimed, "boss_fight/claimed_short", Glyph.Check).Compact(),
                Icon(Glyph.Lock, IconSize.Small).Centered().As(out goProgression)).Width(170))
        .Height(84);

    protected override void OnCreated()
    {
        // Id is read at the click, so a cell reused for another milestone claims the one that it
        // shows now.
        buttonClaim.SetClick(() => onClaim?.Invoke(Id));
        buttonClaimed.Interactable = false;
    }

    public void SetData(int id, int needed, bool reachable, bool claimed, Action<int> claim)
    {
        (Id, onClaim) = (id, claim);
        buttonClaim.Node.Named($"Claim{id}");
        textScore.Text = $"{needed}";
        // With 500 needed, a total of 500 shows the claim button, or the claimed one if already
        // taken. A total of 499 shows the padlock whatever the claim mark says.
        buttonClaim.Node.SetActive(reachable && !claimed);
        buttonClaimed.Node.SetActive(reachable && claimed);
        goProgression.SetActive(!reachable);
        items.SetData(BaseData.Instance.EventBossFightData.GetPointReward(id).ItemRewards);
    }
}
