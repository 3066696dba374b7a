/*
 * Lets the player preview a hero's skins, and equip or obtain them. ShowHero and a change of tab
 * start from the equipped skin, a click on a card previews another, and each path goes through
 * ShowSkin, which stores the id and calls Refresh. Refresh redraws texts, bonuses, strip, buttons
 * and preview from the hero, the tab and that id. Trying a skin on leaves the equipped one alone;
 * only Equip changes it.
 */
namespace Cinderwake.Game.UI.Hero.Skins;

/// <summary>The wardrobe: try a hero's costumes and weapons on, wear those that are owned and get the others.</summary>
[Panel(PanelType.PanelSkin)]
public sealed partial class PanelSkin : IBasePanel
{
    private UnitType unitSelected;
    /// <summary>
    /// The previewed skin, which may be neither owned nor equipped; 0 is the hero's own look.
    /// </summary>
    private int skinId;

    /// <summary>
    /// The tab index is cast directly, so the tabs must stand in the order of SkinType's values.
    /// </summary>
    private SkinType SkinType => (SkinType)tabs.Selected;
    private UnitUserData Record => Player.UnitRoamingData.GetUnit(unitSelected);
    private UnitSkinUserData Slot => Record.GetOrCreateSkin(SkinType);
    private IShop? Pack => BaseData.Instance.ShopData.GetSkinData(skinId);

    public override void SetData(object? data)
    {
        tabs.Selected = (int)SkinType.Costume;
        ShowHero(data as UnitType? ?? UnitType.Cedric);
    }

    protected override void OnCreated()
    {
        tabs.Changed += _ => ShowSkin(Slot.IdEquiped);
        buttonEquiped.Clicked += Equip;
        buttonIAP.Clicked += Get;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Player.UnitRoamingData.SaveData();
    }

    private void ShowHero(UnitType unit)
    {
        unitSelected = unit;
        ShowSkin(Slot.IdEquiped);
        heros.SetData(unit, ShowHero, showBadge: true, showBadgeFirstHero: false);
    }

    private void ShowSkin(int id)
    {
        skinId = id;
        Refresh();
    }

    private void Refresh()
    {
        if (Record.ShowNotiSkin)
        {
            Record.SetShowNotiSkin(false);
            EventID.RefreshBadge.Post();
        }
        var skin = BaseData.Instance.SkinData.GetSkin(skinId);
        var bonuses = skin?.GetStat() ?? [];
        textName.Text = skin?.GetTitle() ?? Record.UnitName;
        textShow.Text = Slot.IdShowed == skinId ? GameLocalize.HideSkin : GameLocalize.ShowSkin;
        statItems.Show(bonuses, (row, stat) => row.SetData(stat));
        goNoBonus.SetActive(bonuses.Count == 0);
        skins.SetData(unitSelected, SkinType, skinId, ShowSkin);
        RefreshButtons();
        RefreshPreview();
    }

    private void RefreshButtons()
    {
        // Ids up to 0, such as the hero's own look, count as owned without a lookup.
        var (isOwned, isWorn) = (skinId <= 0 || Player.SkinRoammingData.GetSkin(SkinType, skinId).Owned, Slot.IdEquiped == skinId);
        buttonEquiped.Node.SetActive(isOwned);
        buttonEquiped.Text = isWorn ? GameLocalize.Equiped : GameLocalize.Equip;
        buttonEquiped.Icon!.Node.SetActive(isWorn);
        (buttonEquiped.Grey, buttonEquiped.Alpha) = (isWorn, isWorn ? 0.7f : 1);
        buttonIAP.Node.SetActive(!isOwned);
        // The pack's own text appears only when no open event gives the skin. Get tests in the
        // same order, so the label matches what the click does.
        if (!isOwned)
            buttonIAP.Text = SkinEvent.FindOpen(skinId) == null && Pack is { } pack
                ? pack.TextIAP
                : GameLocalize.GetText("event/go_to_event", forceUpper: true);
    }

    private void RefreshPreview()
    {
        if (SkinType == SkinType.Costume)
        {
            hero.SetData(unitSelected, skinId, Record.GetWeaponSkinId(), likenessCostumeId: skinId);
            return;
        }
        var costume = Record.GetOrCreateSkin(SkinType.Costume);
        var weapon = Player.AccessoryRoamingData.GetEquipmentEquiped(ItemType.Equipment, EquipmentType.Weapon, unitSelected);
        var set = weapon?.LocalData.Set ?? 0;
        // The default weapon look gives way to the equipped weapon's set if that is an ultimate
        // one: with skinId 0 and an ultimate set 7, 7 is passed, while another set, or no weapon,
        // leaves 0. A real skin id is passed unchanged.
        hero.SetData(unitSelected, costume.IdShowed, skinId == 0 && DataUtility.IsUltimateSet(set) ? set : skinId, costume.IdEquiped);
    }

    private void Equip()
    {
        // Both ids are written, so the newly equipped skin is also the one shown, even if a
        // different look was chosen before.
        Slot.IdEquiped = Slot.IdShowed = skinId;
        Player.UnitRoamingData.SaveData();
        EventID.ChangeEquipmentHero.Post(unitSelected);
        Menus.GetPanel<PanelHero>()?.Refresh();
        Refresh();
        GameSound.Play(SoundType.Equipment);
        effect.Play();
        hero.Hero.ShowAnimAttack();
    }

    private void Get()
    {
        // An open event comes before a purchase. Refresh is passed on as the callback either way,
        // so a skin gained there turns the button into the one for equipping.
        if (SkinEvent.FindOpen(skinId) is { } source)
        {
            if (DataUtility.IsUnlockFeature(source.Feature, notify: true))
                Menus.ShowPanel(source.Panel, source.Page, hideComplete: Refresh);
        }
        else if (Pack is { } pack)
        {
            GameIAP.Instance.Buy(pack, Refresh);
        }
        else
        {
            NotificationManager.Instance.OnlyOwnedInEvent();
        }
    }
}
