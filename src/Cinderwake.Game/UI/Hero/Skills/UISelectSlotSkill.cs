/*
 * Lets the player pick the battle slot for an active skill. SetData keeps the hero, the skill and
 * the callback, lays the lit copy over the real row and draws what each slot holds. A slot button
 * runs Place, which writes the choice, saves, calls back and hides; the cancel button and
 * CloseOver only hide, so the loadout stays as it was.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Skills;

/// <summary>Dims the skill screen around one skill, and asks which battle slot it goes into. Escape cancels it, as its button does.</summary>
public sealed class UISelectSlotSkill : Component, IView, IOpensOver
{
    /// <summary>
    /// Filled by SlotButton while View runs, so SetData may only follow View; the index is the slot
    /// number.
    /// </summary>
    private readonly Button[] buttonSkills = new Button[ConfigConstants.MaxSkillActiveSelected];
    private UIUpgradeSkillItem upgradeSkillItem = null!;
    private UnitUserData hero = null!;
    private int skillId;
    private Action? complete;

    public Node View() => Stack(
        Scrim(),
        Make(out upgradeSkillItem).Pin(Anchor.TopLeft).PassThrough(),
        Card(
            Label("hero/choose_slot", Styles.Title).Centered(),
            Flourish(),
            Row(Space.L, [.. Enumerable.Range(0, buttonSkills.Length).Select(SlotButton)]).Centered(),
            Label("hero/choose_slot_hint", Styles.Note).Centered(),
            Actions(Button(out Button _, "hero/cancel").OnClick(Hide))).Width(600).Pin(Anchor.Right, 120)).Fill().Hidden();

    /// <param name="entry">The skill's row in the list, which the chooser covers with a lit copy.</param>
    public void SetData(UnitType unitType, int skillId, Rect entry, Action? complete)
    {
        (hero, this.skillId, this.complete) = (BaseRoamingData.Instance.UnitRoamingData.GetUnit(unitType), skillId, complete);
        upgradeSkillItem.SetData(unitType, skillId, isSelected: true, null, isActiveSkill: true);
        upgradeSkillItem.Node.Size(entry.Width, entry.Height).Require<Widget>().CenterOn(entry.Center);
        foreach (var (slot, button) in buttonSkills.Index())
        {
            var held = hero.SkillSelects[slot];
            button.Icon!.Sprite = held == UnitUserData.EmptySlot
                ? SpriteOf(Glyph.Plus)
                : BaseData.Instance.GetIconSkillHero(unitType, held);
        }
    }

    public void Hide() => Node.SetActive(false);

    public bool CloseOver()
    {
        GameSound.Play(SoundType.Back);
        Hide();
        return true;
    }

    /// <summary>
    /// Slots count from zero but are labelled from one: slot 0 reads 1.
    /// </summary>
    private Node SlotButton(int slot) => Column(Space.XS,
        RoundButton(out buttonSkills[slot], 108).Named($"Slot{slot}").Sound(SoundType.Equipment).OnClick(() => Place(slot)),
        Literal($"{slot + 1}", Styles.Heading).Centered());

    private void Place(int slot)
    {
        hero.SetSkillSlot(slot, skillId);
        BaseRoamingData.Instance.UnitRoamingData.SaveData();
        // Called after the write, because the skill panel's Refresh reads the slots again to sort
        // its list and fill its sockets.
        complete?.Invoke();
        Hide();
    }
}
