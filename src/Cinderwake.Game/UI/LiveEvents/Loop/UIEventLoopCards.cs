/*
 * Builds the cards that advertise the looping events, with reward slots, remaining time, a lock
 * cover and a button into the event. The abstract card owns the layout, the lock and the
 * navigation, and the concrete cards supply the season, target screen, texts and number of slots.
 * Enabling a card calls Refresh, whose overrides run the shared part first and then fill the
 * slots.
 */
using Cinderwake.Game.UI.LiveEvents.Wheel;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Loop;

/// <summary>The card of a looping event on the daily gift: what it offers, the time it has left, and the way in once unlocked.</summary>
public abstract class UILoopEventCard : Component, IView
{
    protected UITimeRemain timeRemain = null!;
    protected Button buttonGotoEvent = null!;
    protected Node goLock = null!;
    protected List<UIBaseItem> items = null!;
    private Label textLock = null!;

    protected abstract LoopEventUserData Season { get; }
    protected abstract PanelType Screen { get; }
    // Each card's way in has a name of its own, since it leads to its own event.
    protected abstract string WayIn { get; }
    protected abstract string TitleKey { get; }
    protected abstract string TextKey { get; }
    protected abstract string Scenery { get; }
    /// <summary>
    /// Read while View builds the slots, so it fixes how many there are; an override of Refresh
    /// must cope with exactly that number.
    /// </summary>
    protected abstract int Slots { get; }

    public Node View() => Stack(
        Background(out _, Scenery).Alpha(0.8f),
        Column(Space.M,
            Label(TitleKey, Styles.Title).Tint(Palette.Gold).Outlined().Centered(),
            Flourish(),
            Label(TextKey, Styles.Body).Centered().MaxWidth(620),
            Row(Space.M, Make(out items, Slots)).Centered(),
            Spacer(),
            Row(Space.XS, Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value))).Centered(),
            PrimaryButton(out buttonGotoEvent, "event/go_to_event", Glyph.Next).Named(WayIn).Centered()).Pad(Space.L))
        .Holding(Cover(out goLock, Well(Icon(Glyph.Lock, IconSize.Large),
            Label(out textLock, Styles.Heading).Centered()).Centered()).Tint(Palette.Dim));

    protected override void OnCreated()
    {
        buttonGotoEvent.Clicked += GoToEvent;
        textLock.Text = GameLocalize.UnlockAt(LoopEventUserData.UnlockChapter, ChapterMode.Normal, LoopEventUserData.UnlockStage);
    }

    protected override void OnEnabled() => Refresh();

    public virtual void Refresh()
    {
        // The lock is read afresh at each refresh, so an event unlocked meanwhile opens when the
        // card is next enabled.
        goLock.SetActive(!Season.IsUnlock());
        // A season already over has a time of zero or less, and is shown as 0 rather than as a
        // negative time.
        timeRemain.SetTimeEndIn(Math.Max(0, Season.TimeRemainSeason));
    }

    private void GoToEvent()
    {
        // The unlock is tested again at the press instead of relying on the cover. A locked event
        // answers with the chapter and stage needed, or with nothing if there is no notification
        // manager.
        if (Season.IsUnlock())
            MenuManager.Instance.ShowPanel(Screen);
        else
            NotificationManager.InstanceOrNull?.UnlockAt(LoopEventUserData.UnlockChapter, ChapterMode.Normal, LoopEventUserData.UnlockStage);
    }
}

/// <summary>The wishing wheel's card, which lets the player choose the selectable prizes ahead.</summary>
public sealed class UIEventLoopGacha : UILoopEventCard
{
    /// <summary>
    /// Filtered anew at each read. Slots and Refresh both use it, so slot 0 is the first selectable
    /// prize rather than the first prize of the wheel.
    /// </summary>
    private static List<ExchangeRewardData> Choices =>
        BaseData.Instance.EventLoopGachaData.Gacha.FindAll(prize => prize.ItemReward.ItemType == ItemType.ItemSelect);

    protected override LoopEventUserData Season => BaseRoamingData.Instance.EventOnlineRoamingData.LoopGacha;
    protected override PanelType Screen => PanelType.PanelEventLoopGacha;
    protected override string WayIn => "GoToWheel";
    protected override string TitleKey => "event/loop_gacha_title";
    protected override string TextKey => "event/loop_gacha_card";
    protected override string Scenery => "ui/dusk";
    protected override int Slots => Choices.Count;

    public override void Refresh()
    {
        base.Refresh();
        foreach (var (index, slot) in items.Index())
        {
            var prize = Choices[index];
            // The prize's own id is passed, not the slot's index, because the filtering makes the
            // two differ: a selectable prize in third place of the table may sit in slot 0.
            slot.SetData(prize.ItemReward, HandleOnclick, prize.Id, UIHalloweenGachaItem.SelectSource, prize.Id);
        }
    }

    /// <summary>
    /// Redraws all slots after a press; the item pressed is not needed, since the slots are filled
    /// again from the table.
    /// </summary>
    private void HandleOnclick(UIBaseItem _) => Refresh();
}

/// <summary>The forge festival's card: the rewards of all its quests together.</summary>
public sealed class UIEventLoopUpgarde : UILoopEventCard
{
    /// <summary>
    /// The number of slots built, and so the most rewards the card can show.
    /// </summary>
    private const int Shown = 6;

    protected override LoopEventUserData Season => BaseRoamingData.Instance.EventOnlineRoamingData.LoopUpgrade;
    protected override PanelType Screen => PanelType.PanelEventUpgrade;
    protected override string WayIn => "GoToForgeFestival";
    protected override string TitleKey => "event/upgrade_title";
    protected override string TextKey => "event/loop_upgrade_card";
    protected override string Scenery => "ui/smithy";
    protected override int Slots => Shown;

    public override void Refresh()
    {
        base.Refresh();
        var table = BaseData.Instance.EventUpgradeData;
        // Just the first level of each quest is counted, so every quest in both lists needs at
        // least one level. Rewards are combined across the quests before the slots are filled.
        var rewards = DataUtility.CombineBaseItem(table.EnhanceQuests.Concat(table.GoldQuest).SelectMany(quest => quest.Levels[0].ItemRewards));
        foreach (var (index, slot) in items.Index())
        {
            // With 4 combined rewards, slots 0 to 3 are shown and slots 4 and 5 are hidden and
            // emptied; with 8, the last two are left out.
            slot.Node.SetActive(index < rewards.Count);
            slot.SetData(index < rewards.Count ? rewards[index] : null);
        }
    }
}
