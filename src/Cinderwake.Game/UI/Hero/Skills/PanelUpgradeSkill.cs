/*
 * Runs the skill screen from three pieces of state: the hero, the selected skill id and the open
 * tab. Picking a skill changes the id and calls Refresh, while picking a hero or a tab goes
 * through ShowFromTop and SetData. Refresh fills the hero row, the list and the sockets, then
 * passes the same entry to ShowDetails and ShowActions. The slot chooser gets Refresh as its
 * callback, so a new loadout shows at once.
 */
namespace Cinderwake.Game.UI.Hero.Skills;

/// <summary>Where a hero's skills are raised, and the four that they take into battle are chosen.</summary>
[Panel(PanelType.PanelUpgradeSkill)]
public sealed partial class PanelUpgradeSkill : IBasePanel
{
    private const int ActiveTab = 0;
    private const float NearTheEnd = 0.9f;

    private UnitType unitType = UnitType.Cedric;
    private int skillSelect;

    /// <summary>The skills of the open tab, in the order shown.</summary>
    public IReadOnlyList<int> SkillIdDatas { get; private set; } = [];

    private bool IsActiveSkill => tabs.Selected == ActiveTab;
    private HeroSkillEntry Selected => new(unitType, skillSelect, IsActiveSkill);

    public override void SetData(object? data)
    {
        // Without a hero in data, the panel keeps the last one shown, at first Cedric.
        if (data is UnitType unit)
            unitType = unit;
        selectSlotSkill.Hide();
        Refresh();
    }

    protected override void OnCreated()
    {
        tabs.Changed += _ => ShowFromTop(unitType);
        scrollRect.Scrolled += () => goRoll.LocalScale = new(1, scrollRect.Progress >= NearTheEnd ? -1 : 1);
        buttonSwitch.Clicked += ChooseSlot;
        buttonUpgrade.Pressed += StartUpgrading;
        buttonUpgrade.Released += StopUpgrading;
    }

    private void Refresh()
    {
        var skill = Selected;
        foreach (var (place, head) in heros.Index())
        {
            var roster = GameSetup.Instance.UnlockHeroes;
            var unit = place < roster.Count ? roster[place] : UnitType.None;
            head.SetData(unit, unit == unitType, PickHero);
        }
        // Equipped skills come first, as true sorts above false in descending order, and each
        // group runs by unlock level. Passive skills never count as equipped, so their tab is
        // ordered by unlock level alone. Ids from FinisherId up are left out.
        SkillIdDatas =
        [
            .. skill.Table.Skills.Where(design => design.Id < SkillData.FinisherId)
                .OrderByDescending(design => (skill with { Id = design.Id }).IsEquiped)
                .ThenBy(design => design.LevelUnlock)
                .Select(design => design.Id),
        ];
        skillItems.Show(SkillIdDatas, (row, id) => row.SetData(unitType, id, id == skillSelect, PickSkill, IsActiveSkill));
        foreach (var (slot, socket) in skillEquips.Index())
        {
            // A locked hero's stored slots are not read; its sockets show as empty.
            var id = skill.Hero.IsUnlocked ? skill.Hero.SkillSelects[slot] : UnitUserData.EmptySlot;
            // On the passive tab the null callback leaves empty sockets without their clickable
            // hint and filled ones without effect, since only active skills go into slots.
            socket.SetData(unitType, id, IsActiveSkill && id == skillSelect, IsActiveSkill ? PickSkill : null);
        }
        ShowDetails(skill);
        ShowActions(skill);
        if (!skill.Hero.ActiveNewSkill)
            return;
        // Cleared before the event, so that badges refreshed by it no longer find the flag set.
        skill.Hero.SetActiveNotiNewSkill(false);
        EventID.RefreshBadge.Post();
    }

    private void ShowDetails(HeroSkillEntry skill)
    {
        background.Sprite = BaseData.Instance.GetBackgroundHero(unitType);
        backgroundPassive.Sprite = BaseData.Instance.GetBackgroundPassiveHero(unitType);
        backgroundPassive.Node.SetActive(!skill.IsActive);
        icon.Sprite = skill.Icon;
        textName.Text = skill.Design.Name;
        textLevel.Text = skill.LevelText;
        textSkillTypes.Show(skill.Design.SkillTypes, (tag, type) => tag.SetData(type));
        textCurrentLevel.Text = skill.Design.GetDecription(skill.Record.Level);
        goNextLevel.SetActive(!skill.IsMaxLevel);
        if (!skill.IsMaxLevel)
            textNextLevel.Text = skill.Design.GetDecription(skill.Record.Level + 1);
    }

    private void ShowActions(HeroSkillEntry skill)
    {
        var canUpgrade = !skill.IsLocked && !skill.IsMaxLevel;
        goLock.SetActive(skill.IsLocked);
        textLock.Text = skill.Hero.IsUnlocked ? skill.UnlockText : NotificationManager.GetNotiHeroLock(unitType);
        quantityResource.SetData(skill.UpgradeCost);
        quantityResource.Node.SetActive(canUpgrade);
        buttonUpgrade.Node.SetActive(canUpgrade);
        buttonSwitch.Node.SetActive(!skill.IsLocked && skill.IsActive);
    }

    private void PickHero(UnitType unit)
    {
        if (unit == UnitType.None)
            NotificationManager.Instance.CommingSoon();
        else
            ShowFromTop(unit);
    }

    private void PickSkill(int id)
    {
        skillSelect = id;
        Refresh();
    }

    /// <summary>
    /// The id is reset before SetData, whose Refresh would otherwise look up the former skill id
    /// for the new hero or tab.
    /// </summary>
    private void ShowFromTop(UnitType unit)
    {
        (skillSelect, scrollRect.ScrollPosition) = (0, 0);
        SetData(unit);
    }

    private void ChooseSlot()
    {
        // Falls back to the first row when none shows the selected skill. The list is scrolled
        // before Bounds is read, because the chooser lays its copy over those bounds.
        var entry = (skillItems.Views.FirstOrDefault(row => row.SkillID == skillSelect) ?? skillItems[0]).Node.Require<Widget>();
        scrollRect.ScrollTo(entry);
        selectSlotSkill.Node.SetActive(true);
        selectSlotSkill.SetData(unitType, skillSelect, entry.Bounds, Refresh);
    }
}
