/*
 * Drives the roster screen around the hero in UnitSelected. Picking a hero in the list, or opening
 * the panel with one, goes through SetData, which stores the hero, closes the skill note and calls
 * Refresh; Refresh then redraws the showcase, texts, chart, note, actions, offers and list from
 * that state. Button handlers are attached in OnCreated and read UnitSelected when clicked, so a
 * new selection needs no rewiring. Purchases and the RefreshPanelHero event lead back to Refresh
 * as well.
 */
namespace Cinderwake.Game.UI.Hero.Roster;

/// <summary>The roster: who each hero is, how they fight, and the way to try, get or dress them.</summary>
[Panel(PanelType.PanelHero)]
public sealed partial class PanelHero : IBasePanel
{
    /// <summary>
    /// Points are divided by this for the chart, so 7 of them become 0.7.
    /// </summary>
    private const float TopAttribute = 10;

    public UnitType UnitSelected { get; private set; } = UnitType.Cedric;

    private static EventHero4UserData PreOrder => Player.EventOnlineRoamingData.EventHero4UserData;

    private bool IsPreOrder => UnitSelected == UnitType.Althea && PreOrder.IsPreOrder;

    /// <summary>The signature skill whose note is open, or -1.</summary>
    private int skillNoteSlot = -1;

    public override void SetData(object? data)
    {
        // Any other data, null included, keeps the hero that was selected before.
        if (data is UnitType unit)
            UnitSelected = unit;
        skillNoteSlot = -1;
        Refresh();
    }

    public void Refresh()
    {
        var unit = UnitSelected;
        hero.SetData(unit);
        textName.Text = $"{unit}";
        textClass.Text = GameLocalize.ClassHero(unit);
        textInfo.Text = GameLocalize.GetTextTab(DataUtility.ToStringLower(unit) + "_info", "hero");
        radarChart.Values = [.. BaseData.Instance.GetUnitData(unit).Attributes.Select(points => points / TopAttribute)];
        foreach (var (slot, icon) in iconSkills.Index())
            icon.Sprite = BaseData.Instance.GetIconSkillHero(unit, DataUtility.GetHeroSkillActiveIndexDefault(unit, slot));
        // Runs even when no slot is open, and rewrites an open note, whose level may have changed
        // since.
        ShowSkillNote(skillNoteSlot);
        RefreshActions();
        RefreshOffers();
        // Picks come back through SetData rather than Refresh, so that the note of the previous
        // hero closes.
        heros.SetData(unit, picked => SetData(picked), showBadge: false, showBadgeFirstHero: true);
        if (unit != UnitType.Aasmund)
            return;
        Player.UnitRoamingData.ShowFirstHero6();
        EventID.RefreshBadge.Post();
    }

    // An offer's screen may have changed anything, and its countdown stood still meanwhile.
    public override void ShowComplete() => Refresh();

    protected override void OnCreated()
    {
        this.Listen(EventID.RefreshPanelHero, Refresh);
        buttonTry.Clicked += () => DataUtility.TryHero(UnitSelected);
        buttonIAP.Clicked += Buy;
        buttonSkin.Clicked += () => Menus.ShowPanel(PanelType.PanelSkin, UnitSelected);
        // A click on the slot that is already open closes its note.
        foreach (var (slot, button) in buttonSkills.Index())
            button.Clicked += () => ShowSkillNote(slot == skillNoteSlot ? -1 : slot);
        Wire(buttonMoreOffer, PanelType.PopupLeonardBundle);
        Wire(buttonEventHero4, PanelType.PanelEventHero4);
        Wire(buttonEventHero5, PanelType.PanelEventHero5);
        Wire(buttonHero6Bundle, PanelType.PopupHero6Bundle);

        static void Wire(UIButtonFlashSale offer, PanelType panel) => offer.Button.Clicked += () => Menus.ShowPanel(panel);
    }

    /// <summary>Opens the note of one signature skill, at the hero's level of it, or closes the note with -1.</summary>
    private void ShowSkillNote(int slot)
    {
        skillNoteSlot = slot;
        goSkillNote.SetActive(slot >= 0);
        // -1 matches no index, so closing the note puts out all the glows.
        foreach (var (each, glow) in goSkillPicked.Index())
            glow.SetActive(each == slot);
        if (slot < 0)
            return;
        var skill = new HeroSkillEntry(UnitSelected, DataUtility.GetHeroSkillActiveIndexDefault(UnitSelected, slot), IsActive: true);
        textSkillName.Text = skill.Design.Name;
        textSkillLevel.Text = skill.LevelText;
        textSkillNote.Text = skill.Design.GetDecription(skill.Record.Level);
    }

    /// <summary>
    /// An unlocked hero offers only the skins. A locked one offers trial and purchase or, if free,
    /// the hint on how to unlock it; Aasmund, when free and locked, gets both.
    /// </summary>
    private void RefreshActions()
    {
        var (isUnlocked, isFree) = (Player.UnitRoamingData.IsHeroUnlocked(UnitSelected), DataUtility.IsHeroFree(UnitSelected));
        var canBuy = !isUnlocked && (!isFree || UnitSelected == UnitType.Aasmund);
        buttonSkin.Node.SetActive(isUnlocked);
        buttonTry.Node.SetActive(canBuy);
        buttonIAP.Node.SetActive(canBuy);
        goLockButton.SetActive(IsPreOrder);
        if (canBuy)
            buttonIAP.SetPrice(null, BaseData.Instance.ShopData.GetHeroData(UnitSelected)?.TextIAP ?? "");
        textUnlockMirianne.Text =
            DataUtility.GetTextUnlockFeature(UnitSelected == UnitType.Mirianne ? UnlockFeatureType.Mirrianne : UnlockFeatureType.Aasmund);
        goUnlockHint.SetActive(!isUnlocked && isFree);
    }

    private void RefreshOffers()
    {
        var shop = Player.ShopRoamingData;
        ShowOffer(buttonMoreOffer, UnitType.Leonard, EventOnlineType.LeonardBundle, "leonard_menu_title",
            BaseData.Instance.ShopData.GetMaxProfitLeonardBundle());
        // SetActive hands back the node, so ActiveSelf tells whether the offer is on, and its data
        // is fetched only then.
        if (buttonEventHero4.Node.SetActive(UnitSelected == UnitType.Althea && EventService.Instance.CheckOpenEvent(EventOnlineType.PreorderHero4)).ActiveSelf)
        {
            var (key, seconds) = MenuSceneManager.AltheaOffer();
            buttonEventHero4.SetData(key, MenuSceneManager.ProfitHero4, seconds);
        }
        ShowOffer(buttonEventHero5, UnitType.Eleanor, EventOnlineType.EventHero5, "event_hero_5", MenuSceneManager.ProfitHero5);
        if (buttonHero6Bundle.Node.SetActive(UnitSelected == UnitType.Aasmund && shop.CanShowPopupHero6Bundle()).ActiveSelf)
            buttonHero6Bundle.SetData("hero_6_bundle", MenuSceneManager.ProfitHero6, shop.GetTimeRemainHero6Bundle());
    }

    private void ShowOffer(UIButtonFlashSale offer, UnitType unit, EventOnlineType liveEvent, string key, int profit)
    {
        // Without event data the countdown gets 0 seconds.
        if (offer.Node.SetActive(UnitSelected == unit && EventService.Instance.CheckOpenEvent(liveEvent)).ActiveSelf)
            offer.SetData(key, profit, Player.EventOnlineRoamingData.GetEventData(liveEvent)?.TimeRemain ?? 0);
    }

    /// <summary>
    /// The order matters: Althea needs synced remote config before her pre-order is looked at, and
    /// a running pre-order answers with the time left instead of a purchase. For a hero without a
    /// shop pack nothing happens.
    /// </summary>
    private void Buy()
    {
        // Copied because Welcome may run after another hero is selected: the event must name the
        // hero that was bought, while Refresh redraws the one on screen.
        var unit = UnitSelected;
        if (unit == UnitType.Althea && !GameRemoteConfig.Instance.IsSyncData)
            NotificationManager.Instance.RequireConnect();
        else if (IsPreOrder)
            NotificationManager.Instance.OpenIn(PreOrder.TimeRemainEndPreorder);
        else if (BaseData.Instance.ShopData.GetHeroData(unit) is { } pack)
            GameIAP.Instance.Buy(pack, Welcome);

        void Welcome()
        {
            EventID.RefreshBadge.Post();
            EventID.ChangeEquipmentHero.Post(unit);
            Refresh();
            effect.Play();
        }
    }
}
