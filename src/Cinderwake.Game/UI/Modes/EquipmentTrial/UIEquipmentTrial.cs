/*
 * Lets the player step through the weapons of the promoted set and start a trial battle with the
 * one shown. SetData takes the event, GetEquipments builds the weapon list for its set, and
 * Refresh draws the weapon at indexItem; Move shifts that index and draws again. The choice
 * reaches the battle and its victory screen through GameData: Refresh writes the set id and Start
 * the weapon type.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.EquipmentTrial;

/// <summary>
/// The trial of the set that a gacha event promotes: one weapon for each of the build's heroes, tried in a battle of its own, whose
/// first win pays a hundred gems.
/// </summary>
public sealed class UIEquipmentTrial : Component, IView
{
    /// <summary>
    /// PanelVictoryEquipmentTrial pays from this same constant, so the gems promised here and the
    /// gems granted stay equal.
    /// </summary>
    public const int RewardGems = 100;

    private Button buttonLeft = null!, buttonRight = null!, buttonPreview = null!, buttonStart = null!;
    private UIEquipmentItemFull icon = null!;
    private Label textName = null!;
    private UITimeRemain timeRemain = null!;
    private UIBaseItem itemReward = null!;
    private Node goClaimed = null!;
    /// <summary>
    /// The first list holds the weapons to step through, the second the whole set for the preview
    /// popup. GetEquipments rebuilds both together.
    /// </summary>
    private List<BaseEquipmentItemData> equipments = [], equipmentAll = [];
    private int setIdCache = -1;
    private BaseEventOnlineUserData? eventData;
    private int indexItem;

    public int IndexItem => indexItem;
    public IReadOnlyList<BaseEquipmentItemData> Weapons => equipments;
    /// <summary>
    /// Null while the list is empty, since index 0 is not below a count of 0; Refresh and Start
    /// then do nothing.
    /// </summary>
    public BaseEquipmentItemData? Weapon => indexItem < equipments.Count ? equipments[indexItem] : null;

    public Node View() => Row(Space.L,
        Stack(
            Make(out icon).Fill(),
            IconButton(out buttonLeft, Glyph.Back, 52).Named("PreviousWeapon").Pin(Anchor.Left),
            IconButton(out buttonRight, Glyph.Next, 52).Named("NextWeapon").Pin(Anchor.Right)).Grow(),
        Column(Space.M,
            Label(out textName, Styles.Title),
            Make(timeRemain = new UITimeRemain(Styles.Value)),
            Label("equipment_trial/note", Styles.Note),
            Heading("equipment_trial/reward"),
            Row(Make(out itemReward).Size(IconSize.Large), Label("equipment_trial/claimed", Styles.Note).As(out goClaimed)),
            Spacer(),
            Button(out buttonPreview, "equipment_trial/preview", Glyph.Search).Named("PreviewSet"),
            PrimaryButton(out buttonStart, "equipment_trial/start", Glyph.Swords).Named("StartTrial")).Width(400));

    protected override void OnCreated()
    {
        buttonLeft.Clicked += () => Move(-1);
        buttonRight.Clicked += () => Move(1);
        buttonPreview.Clicked += () => MenuManager.Instance.ShowPanel(PanelType.PopupEquipmentTrial, equipmentAll);
        buttonStart.Clicked += Start;
    }

    public void SetData(BaseEventOnlineUserData data)
    {
        eventData = data;
        GetEquipments(data.GetSetId());
        Refresh();
    }

    /// <summary>The set's weapons, one for each hero of the build in order. A rebuild for another set keeps the index inside its list.</summary>
    public List<BaseEquipmentItemData> GetEquipments(int setId)
    {
        // An empty list does not count as cached, so a set that gave no weapons is looked up again
        // at the next call.
        if (setId == setIdCache && equipments.Count > 0)
            return equipments;
        var gear = BaseData.Instance.AccessoryData;
        equipmentAll = gear.GetSetEquipments(setId);
        var weapons = gear.GetSetEquipments(setId, EquipmentType.Weapon);
        // Follows the order of UnlockHeroes and stops at the first hero without a weapon in the
        // set: with heroes A, B and C and weapons for A and C only, Find gives null for B and the
        // list is just A's weapon. OfType then only narrows the type, as the nulls are already cut
        // off.
        equipments = [.. GameSetup.Instance.UnlockHeroes
            .Select(hero => weapons.Find(weapon => DataUtility.GetUnit(weapon.WeaponType) == hero))
            .TakeWhile(weapon => weapon != null).Take(weapons.Count).OfType<BaseEquipmentItemData>()];
        setIdCache = setId;
        // An index of 4 becomes 2 when the new list has three weapons. The inner Max keeps the
        // upper bound at 0 for an empty list, because Clamp throws when its maximum is below its
        // minimum.
        indexItem = Math.Clamp(indexItem, 0, Math.Max(equipments.Count - 1, 0));
        return equipments;
    }

    public void Refresh()
    {
        if (Weapon is not { } weapon)
            return;
        // Start does not write the set id itself; it relies on this line having run for the weapon
        // on show.
        GameData.Instance.SetIdEquipmentTrial = weapon.Set;
        // An arrow is hidden where there is nothing further: of three weapons, index 0 hides the
        // left one and index 2 the right one.
        buttonLeft.Node.SetActive(indexItem > 0);
        buttonRight.Node.SetActive(indexItem < equipments.Count - 1);
        textName.Text = weapon.Name;
        timeRemain.SetTimeEndIn(eventData?.TimeRemain ?? 0);
        icon.SetData(weapon);
        var claimed = BaseRoamingData.Instance.EventEquipmentTrialRoamingData.GetEquipmentTrial(weapon.Set).IsClaimed;
        itemReward.SetData(new BaseItem(RewardGems, ItemType.Gem));
        itemReward.SetActiveClaimAndBlack(claimed);
        goClaimed.SetActive(claimed);
    }

    private void Move(int step)
    {
        // Steps stop at both ends and do not wrap round.
        indexItem = Math.Clamp(indexItem + step, 0, Math.Max(equipments.Count - 1, 0));
        Refresh();
    }

    private void Start()
    {
        if (Weapon is not { } weapon)
            return;
        // The weapon and the mode must be stored before the battle scene loads. The victory screen
        // later turns this weapon type back into the hero who wielded it.
        GameData.Instance.weaponEquipmentTrial = weapon.WeaponType;
        BattleStartData.Instance.GameMode = GameMode.EquipmentTrial;
        MenuManager.Instance.CloseAllMenu();
        PanelLoading.Instance.LoadScene(SceneNames.Battle);
    }
}
