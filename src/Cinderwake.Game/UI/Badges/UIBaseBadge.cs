namespace Cinderwake.Game.UI.Badges;

/// <summary>A red dot on its parent's corner, lit while any of the kinds it watches has something for the player.</summary>
public sealed class UIBaseBadge(params BadgeType[] kinds) : Component, IView
{
    private IReadOnlyList<BadgeType>? badgeTypes = kinds;
    private Node goBadge = null!;

    public UIBaseBadge() : this([]) { }

    public bool IsLit => goBadge.IsActive;

    /// <summary>Answers true as soon as one kind does, and false once all have answered. Ranking kinds may answer later.</summary>
    public static void CanShowBadge(IReadOnlyList<BadgeType>? badgeTypes, Action<bool> callback)
    {
        var waiting = badgeTypes?.Count ?? 0;
        if (waiting == 0)
            callback(false);
        for (var i = 0; waiting > 0 && i < badgeTypes!.Count; i++)
            BadgeRules.CanShowBadge(badgeTypes[i], Hear);

        void Hear(bool canShow)
        {
            if (waiting == 0)
                return;
            waiting = canShow ? 0 : waiting - 1;
            if (waiting == 0)
                callback(canShow);
        }
    }

    public Node View() => Ui.Stack(Ui.Dot().Hidden().As(out goBadge)).Fill().PassThrough();

    public void SetData(IReadOnlyList<BadgeType>? badges)
    {
        badgeTypes = badges;
        Refresh();
    }

    public void Refresh() => CanShowBadge(badgeTypes, canShow =>
    {
        if (!IsDestroyed)
            goBadge.SetActive(canShow);
    });

    protected override void OnCreated() => this.Listen(EventID.RefreshBadge, Refresh);

    protected override void OnEnabled()
    {
        BaseRoamingData.Instance.AdsRoamingData.RefreshData();
        goBadge.SetActive(false);
        Refresh();
    }
}

/// <summary>A red dot that its owner switches.</summary>
public sealed class UIBadge : Component, IView
{
    public Node View() => Ui.Dot().Hidden();

    public void SetActiveBadge(bool isActive) => Node.SetActive(isActive);
}
