/*
 * Keeps the four skill slots in step with the active hero. BindSkills fills skillIndexs and hands
 * every ring in countDowSkills the skill of its slot; cooldown events then come back by skill id
 * through HandleOnCooldownChange. SetActiveSkill opens or shuts a slot, and HandleSkill reads that
 * state back before it casts. Silence shuts the slots through SetSilent, and isSilenced remembers
 * it. Release has to take the handlers off the old hero before another is bound.
 */
namespace Cinderwake.Game.UI.Battle.Controls;

// The four skill slots. A slot holds an index into the hero's active skills, which is also that skill's id.
public sealed partial class UIInputController
{
    private const int EmptySlot = -1;

    private static readonly Key[] SkillKeys = [Key.Q, Key.W, Key.E, Key.R];

    /// <summary>
    /// Replaced whole by BindSkills. With [2, 0, 5, -1], skill id 5 sits in slot 2 and the last
    /// slot is empty.
    /// </summary>
    private List<int> skillIndexs = [EmptySlot, EmptySlot, EmptySlot, EmptySlot];

    private static bool IsLockedByTutorial => Battle.IsPlayingTutorial && !Battle.IsMiniBossTut;

    public void UpdateIconSkill()
    {
        for (var slot = 0; slot < ControlLayout.SkillSlots; slot++)
        {
            ShowIconSkill(slot);
            SetActiveSkill(slot, skillIndexs[slot] != EmptySlot && !IsLockedByTutorial);
        }
        buttonEdits[ControlLayout.ChangeHero].SetActive(ShowsChangeHero);
        UpdateIconChangeHero(countDowChangeHero.CanSkill);
        if (Hero != null)
            buttons[ControlLayout.Attack].Icon!.Sprite = ControlLayout.StrikePicture(Hero.UnitType);
    }

    /// <summary>
    /// An empty slot still gets a picture, the hero's default skill for that slot, though it can't
    /// be cast. A slot whose ring is still cooling gets the BW picture.
    /// </summary>
    public Sprite? GetIconSkill(int slot)
    {
        if (Hero == null)
            return null;
        var type = Hero.UnitType;
        var index = skillIndexs[slot] == EmptySlot ? DataUtility.GetHeroSkillActiveIndexDefault(type, slot) : skillIndexs[slot];
        return countDowSkills[slot].CanSkill
            ? BaseData.Instance.GetIconSkillHero(type, index)
            : BaseData.Instance.GetIconSkillHeroBW(type, index);
    }

    public void SetActiveSkill(int slot, bool isActive)
    {
        // HandleSkill tests this flag, so it is what blocks a cast; the cover and the hidden
        // seconds just show it.
        SkillButton(slot).Interactable = isActive;
        lockCovers[slot].SetActive(!isActive);
        countDowSkills[slot].HidesSeconds = !isActive;
    }

    public void SetActiveSkillID(int skillId, bool isActive)
    {
        // IndexOf gives -1 for a skill that is in no slot, and such an id is ignored.
        if (ConvertIdToIndex(skillId) is >= 0 and var slot)
            SetActiveSkill(slot, isActive);
    }

    public void ShowFXReduceCooldowns()
    {
        for (var slot = 0; slot < ControlLayout.SkillSlots; slot++)
        {
            if (!countDowSkills[slot].CanSkill)
                goFxReduceCooldowns[slot].Play();
        }
    }

    /// <summary>
    /// Warms what the skill slots and the change button will show for a hero once it takes the field: each chosen skill's
    /// icon, ready and cooling, and the hero's face, able, spent and fallen.
    /// </summary>
    public void WarmHero(UnitType type)
    {
        // The same choice as in BindSkills, or the icons warmed would not be those shown later.
        var chosen = IsTrial ? DataUtility.GetHeroSkillActiveDefault(type) : BaseRoamingData.Instance.UnitRoamingData.GetUnit(type).SkillSelects;
        for (var slot = 0; slot < ControlLayout.SkillSlots; slot++)
        {
            // A list shorter than four is allowed here: with [3, 1], slots 2 and 3 fall back to
            // the hero's defaults.
            var index = slot < chosen.Count ? chosen[slot] : EmptySlot;
            if (index == EmptySlot)
                index = DataUtility.GetHeroSkillActiveIndexDefault(type, slot);
            var icon = SkillButton(slot).Icon!;
            icon.WarmAs(BaseData.Instance.GetIconSkillHero(type, index), NudgeScale);
            icon.WarmAs(BaseData.Instance.GetIconSkillHeroBW(type, index), NudgeScale);
            countDowSkills[slot].WarmSectors();
        }
        var face = buttons[ControlLayout.ChangeHero].Icon!;
        face.WarmAs(BaseData.Instance.GetIconSkinHeroCircel(type), NudgeScale);
        face.WarmAs(BaseData.Instance.GetIconSkinHeroCircelBW(type), NudgeScale);
        WarmChangeHero();
        buttons[ControlLayout.Attack].Icon!.WarmAs(ControlLayout.StrikePicture(type), NudgeScale);
        foreach (var button in buttons)
            button.Icon?.WarmAs(button.Icon.Sprite, NudgeScale);
    }

    private Button SkillButton(int slot) => buttons[ControlLayout.FirstSkill + slot];

    private int ConvertIdToIndex(int skillId) => skillIndexs.IndexOf(skillId);

    private void ShowIconSkill(int slot) => SkillButton(slot).Icon!.Sprite = GetIconSkill(slot);

    private void Release(BaseHero hero)
    {
        hero.OnStatusChange -= HandleOnStatusChange;
        // Goes over the hero's active skills, not the slots; taking off a handler that was not
        // added does nothing.
        foreach (var skill in hero.SkillsActive)
        {
            skill.CancelIECooldownAvaiable();
            skill.OnCooldownChange -= HandleOnCooldownChange;
        }
    }

    private void BindSkills(BaseHero hero)
    {
        skillIndexs = IsTrial
            ? DataUtility.GetHeroSkillActiveDefault(hero.UnitType)
            : [.. BaseRoamingData.Instance.UnitRoamingData.GetUnit(hero.UnitType).SkillSelects];
        foreach (var (slot, ring) in countDowSkills.Index())
        {
            // One assignment gives the ring and the local the same skill. When there is none, the
            // ring gets a cooldown of 0 and one stack.
            var skill = ring.SkillActive = hero.GetSkillActive(skillIndexs[slot]);
            ring.SetData(skill?.cooldown ?? 0, skill?.CoolDownMaxStack ?? 1);
            if (skill == null)
                continue;
            Listeners.Hook(ref skill.OnCooldownChange, HandleOnCooldownChange);
            // Shows a cooldown that is already running at once, without waiting for the skill's
            // next event.
            ring.UpdateData(skill.GetCooldownRemain(), skill.cooldown, skill.CurrentCoolDownStack);
        }
    }

    private void HandleSkill(int slot)
    {
        // Slot 0 asks about the tutorial again, since SetActiveSkillID can open a slot while that
        // lock holds; the others go by Interactable alone.
        if (!SkillButton(slot).Interactable || (slot == 0 && IsLockedByTutorial))
            return;
        if (!countDowSkills[slot].CanSkill || skillIndexs[slot] == EmptySlot || Hero is not { IsSkilling: false } hero)
            return;
        hero.DoSkill(hero.GetSkillActive(skillIndexs[slot]), hero.Position);
        BattleStartData.Instance.RequipmentTrigger(StageRequimentType.UsingSkill, 1);
    }

    private void HandleOnCooldownChange(int skillId, float timeRemain, float cooldown, float timeEndCooldown, int currentStack)
    {
        if (ConvertIdToIndex(skillId) is >= 0 and var slot)
            countDowSkills[slot].UpdateData(timeRemain, cooldown, currentStack);
    }

    private void LockUISkill(bool isBlind, float time)
    {
        SetSilent(isBlind);
        if (!isBlind)
            return;
        // The newest silence sets the time: one of 3 s followed after 2 s by one of 4 s ends at 6
        // s, not at 3 s.
        CancelInvoke(EndSilence);
        Invoke(EndSilence, time);
    }

    private void EndSilence() => SetSilent(false);

    // The lock keeps the silence's time, but a silence that ends sooner, lifted or ended by a fall, takes the lock with it. A silence
    // replaced by a longer one ends and begins again on one tick, so the lock holds on through it.
    private void HandleOnStatusChange(IUnit unit, StatusType type, bool value)
    {
        if (type != StatusType.Silent || value || !isSilenced)
            return;
        // A timer left running would call SetSilent(false) later and reopen slots shut for another
        // reason by then.
        CancelInvoke(EndSilence);
        EndSilence();
    }

    private void SetSilent(bool isSilent)
    {
        isSilenced = isSilent;
        ShowChangeHeroLock();
        for (var slot = 0; slot < ControlLayout.SkillSlots; slot++)
            SetActiveSkill(slot, !isSilent && skillIndexs[slot] != EmptySlot);
    }
}
