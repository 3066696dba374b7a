using Cinderwake.Game.UI.Quests;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Events.NewComer;

/// <summary>The base of a login-calendar day of the live events: which day it is, and whether it is the one to claim.</summary>
public abstract class UIBaseEventLoginItem : Component, IView
{
    protected Action<int>? onClick;

    public int Index { get; protected set; }
    public bool IsCurrent { get; protected set; }

    public abstract Node View();

    public virtual void SetData(int index, IReadOnlyList<BaseItem> itemReward, bool canClaim, bool isClaimed, bool isCurrent, Action<int>? onClick) =>
        (Index, IsCurrent) = (index, isCurrent);

    public virtual void UpdateCanShowInfo() { }
}

/// <summary>A day of the newcomer calendar: its reward, a tick once claimed, a light while it waits.</summary>
public sealed class UINewComerLoginItem : UIBaseEventLoginItem
{
    private Label textDay = null!, textQuantity = null!;
    private UIBaseItem baseItem = null!;
    private Node goClaims = null!, goCanClaim = null!, goCurrent = null!, lockMark = null!;

    // The card's padding, the day's line and the gap under it: where the reward's picture begins.
    private const float LockTop = Space.S + 22 + Space.XS;

    public bool IsClaimed => goClaims.ActiveSelf;
    public bool IsWaiting => goCanClaim.ActiveSelf;

    /// <summary>Where the day's name is inked, and where the lock of a day still to come lies.</summary>
    public (Rect Day, Rect Lock) Marks => (textDay.TextBounds, lockMark.Require<Image>().Bounds);

    public override Node View() => Well(
            Label(out textDay, Styles.Tag).Centered(),
            Make(out baseItem).Size(IconSize.Large).Centered(),
            Label(out textQuantity, Styles.Value).Centered())
        .Gap(Space.XS).Pad(Space.S).Width(120)
        .Holding(
            Glow(Palette.Gold.Fade(0.55f), 150).PassThrough().As(out goCurrent),
            // The lock sits on the reward's corner, below the day, which a longer language's day would otherwise run under.
            Shade(out goCanClaim, Icon(Glyph.Lock, IconSize.Small).Tint(Palette.Muted).Pin(Anchor.TopRight, Space.XS, LockTop).As(out lockMark)),
            Shade(out goClaims, Icon(Glyph.Check, IconSize.Medium).Tint(Palette.Good).Pin(Anchor.Center)));

    public override void SetData(int index, IReadOnlyList<BaseItem> itemReward, bool canClaim, bool isClaimed, bool isCurrent, Action<int>? onClick)
    {
        base.SetData(index, itemReward, canClaim, isClaimed, isCurrent, onClick);
        SetData(index, itemReward[0], canClaim, isClaimed, isCurrent, onClick);
    }

    public void SetData(int index, BaseItem itemReward, bool canClaim, bool isClaimed, bool isCurrent, Action<int>? onclick)
    {
        (onClick, Index, IsCurrent) = (onclick, index, isCurrent);
        textDay.Text = GameLocalize.GetDay(index + 1).ToUpperInvariant();
        textQuantity.Text = $"{itemReward.Quantity}";
        baseItem.SetData(itemReward, _ => HandleOnClick());
        baseItem.SetActiveQuantity(false);
        goClaims.SetActive(isClaimed);
        goCanClaim.SetActive(!canClaim && !isClaimed);
        goCurrent.SetActive(isCurrent);
        UpdateCanShowInfo();
    }

    public override void UpdateCanShowInfo() => baseItem.CanShowInfo = !IsCurrent;

    private void HandleOnClick()
    {
        if (IsCurrent)
            onClick?.Invoke(Index);
    }
}

/// <summary>A quest of an event's day. A day still to come lies under a lock that says when it opens.</summary>
public class UINewComerQuestItem : UISurvivalQuestItem
{
    private Button buttonLock = null!;

    public bool IsLocked => buttonLock.Node.ActiveSelf;

    public override Node View() => base.View().Holding(
        Clickable(out buttonLock,
            Solid(Palette.Ink.Fade(0.7f)).Fill(),
            Row(Space.S, Icon(Glyph.Lock, IconSize.Small).Tint(Palette.Muted), Label("common/unlock_next_day", Styles.Note)).Centered())
        .Fill().Named("Locked").Hidden());

    protected override void OnCreated() => buttonLock.Clicked += () => NotificationManager.InstanceOrNull?.UnlockNextDay();

    public virtual void SetData(IQuest quest, Action? onRefresh, int index, bool isLock)
    {
        buttonLock.Node.SetActive(isLock);
        base.SetData(quest, onRefresh, index);
    }

    public virtual void SaveData() => BaseRoamingData.Instance.NewComerRoamingData.SaveData();
}
