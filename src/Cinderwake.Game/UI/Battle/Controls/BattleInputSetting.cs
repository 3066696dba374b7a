/*
 * Turns a joystick, buttons and keys into orders for one hero and shows his cooldowns on rings.
 * Init must give it the hero; until then OnUpdate returns at once. Each update first catches up
 * with a swap of the battle's hero, then reads the direction into CachedInput, walks the hero by
 * it, and raises the release of at most one button for a pressed key. Keys thus run the handlers
 * that OnStarted hooks to the buttons, so a key and a touch pass the same checks.
 */
namespace Cinderwake.Game.UI.Battle.Controls;

/// <summary>
/// A self-contained binding of keys and on-screen controls to one hero. The battle uses its HUD's input controller instead,
/// whose keys clash with these, so no scene holds this one; the developer tools can place it. Each of its keys acts as the release of a button: Space, W or Up
/// jump, Left Shift or S dash, Enter lets go of the attack, and 0 to 3 use the skills (the engine does not tell the keypad from
/// the main block).
/// </summary>
public sealed class BattleInputSetting : Component
{
    /// <summary>
    /// How far to the side of the hero his walking target is set; Walk renews it at each update
    /// while there is input.
    /// </summary>
    private const float Step = 2;
    private const float DefaultDashCooldown = 2;
    private const float SwapCooldown = 10;
    private const int CheatDashes = 3;

    private static readonly Key[] SkillKeys = [Key.D0, Key.D1, Key.D2, Key.D3];

    private bool canIdle, isLeft, followsBattle, isCheat;

    public required Joystick InputMove { get; init; }
    public required Button AttackButton { get; init; }
    public required Button JumpButton { get; init; }
    public required Button DashButton { get; init; }
    public required Button ChangeHeroButton { get; init; }
    public required Button[] SkillButtons { get; init; }
    /// <summary>
    /// Runs parallel to SkillButtons: HandleSkill looks up the ring by the button's index, so each
    /// skill button needs a ring.
    /// </summary>
    public required UICountDow[] CountDowSkills { get; init; }
    public required UICountDow CountDowDash { get; init; }
    public required UICountDow CountDowChangeHero { get; init; }

    /// <summary>The hero walks on for a moment after the release; the input dies away at <see cref="MoveSpeed"/>.</summary>
    public bool LerpStopping { get; init; }

    public float MoveSpeed { get; init; } = 10;
    public Vector2 CachedInput { get; private set; }
    public BaseHero? Hero { get; private set; }

    private static UnitType Secondary => BaseRoamingData.Instance.CampaignRoamingData.SecondaryHero;

    /// <summary>Given the battle's own hero, the binding follows the battle's hero through every swap.</summary>
    public void Init(BaseHero hero, bool isCheat = false)
    {
        Hero = hero;
        this.isCheat = isCheat;
        // With no battle, or with a hero who is not the battle's player, this is false and the
        // binding stays on the hero it was given.
        followsBattle = BattleManager.InstanceOrNull?.Player == hero;
        Listeners.Hook(ref BattleEventManager.OnPlayerSkill, HandleDoSkill);
        for (int i = 0; i < CountDowSkills.Length; i++) CountDowSkills[i].SetData(hero.GetSkillActive(i)?.cooldown ?? 0, 1);
        if (isCheat)
        {
            // With a total of zero seconds, a charge that Click spends is due back at the ring's
            // next update.
            CountDowDash.SetData(0, CheatDashes);
            CountDowChangeHero.SetData(0, 1);
            return;
        }

        CountDowDash.SetData(hero.DashColdown > 0 ? hero.DashColdown : DefaultDashCooldown, hero.GetMaxDashStack());
        CountDowChangeHero.SetData(SwapCooldown, 1);
        // Init runs again at a swap, so the handler is taken off before it is added; otherwise it
        // would run one more time per change of charge after each swap.
        CountDowChangeHero.OnCanUse -= UpdateIconChangeHero;
        CountDowChangeHero.OnCanUse += UpdateIconChangeHero;
    }

    public void UpdateIconSkill()
    {
        if (Hero is null) return;
        // A hero without a dash picture of his own leaves the present one in place.
        DashButton.Icon?.Sprite = Art.Find($"atlas/Heros/{Hero.UnitType}_dash") ?? DashButton.Icon.Sprite;
        for (int i = 0; i < SkillButtons.Length; i++) SkillButtons[i].Icon?.Sprite = BaseData.Instance.GetIconSkillHero(Hero.UnitType, i);
        ChangeHeroButton.Node.SetActive(Secondary != UnitType.None);
        UpdateIconChangeHero(CountDowChangeHero.CanSkill);
    }

    public void SetActiveControl(bool isActive)
    {
        foreach (Button button in (Button[])[AttackButton, JumpButton, DashButton, ChangeHeroButton, .. SkillButtons])
            button.Node.SetActive(isActive);
    }

    public void ResetInputMove()
    {
        // Forbidding the drag lets go of the stick.
        InputMove.CanDrag = false;
        InputMove.CanDrag = true;
        Hero?.StopMoveNormal();
        Hero?.DoIdle();
    }

    protected override void OnStarted()
    {
        AttackButton.Pressed += HandleOnAttackDown;
        // The lambdas read Hero when they run, not when they are hooked, so a swap needs no new
        // hooks.
        AttackButton.Released += () => Hero?.OnControlAttackUp();
        JumpButton.Released += () => Hero?.DoJump();
        DashButton.Released += () => Hero?.DoDash(HandleDashed);
        ChangeHeroButton.Released += HandleChangeHero;
        foreach ((int index, Button button) in SkillButtons.Index()) button.Released += () => HandleSkill(index);
    }

    protected override void OnUpdate()
    {
        // HandleChangeHero sets Hero itself, so this catches the swaps made elsewhere. It comes
        // before the input is read, so that the new hero gets this update's orders.
        if (followsBattle && BattleManager.InstanceOrNull?.Player is { } player && player != Hero)
        {
            Init(player, isCheat);
            UpdateIconSkill();
        }
        if (Hero is not { } hero) return;
        ReadInput(hero);
        Walk(hero);
        GetKeyedButton()?.RaiseRelease();
    }

    private void ReadInput(BaseHero hero)
    {
        const float stopped = 0.1f;
        if (InputMove.IsFingerDown || Input.Horizontal != 0)
        {
            canIdle = true;
            CachedInput = InputMove.IsFingerDown ? InputMove.Direction : new(Input.Horizontal, 0);
            hero.DoLookDirection(CachedInput);
            return;
        }

        // Without input the last direction shrinks until its length is 0.1 or less, then becomes
        // exactly zero, which Walk takes as the end. At a MoveSpeed of 10 and updates of 0.02
        // seconds each step keeps 0.8 of it: 1, 0.8, 0.64 and so on, zero at the twelfth. Without
        // LerpStopping it is zero at once.
        bool isEasing = LerpStopping && CachedInput.Length() > stopped;
        CachedInput = isEasing ? CachedInput * (1 - Maths.Clamp01(MoveSpeed * Time.Delta)) : default;
    }

    private void Walk(BaseHero hero)
    {
        if (CachedInput != default)
        {
            // A change of side ends the old walk before the new target is set. Only the sign of X
            // counts, so a fading input still sets the target a full Step away.
            if (isLeft != CachedInput.X < 0) hero.StopMoveNormal();
            isLeft = CachedInput.X < 0;
            hero.DoControlMove(hero.Position + new Vector2(isLeft ? -Step : Step, 0));
        }
        else if (canIdle && hero.IsGrounded)
        {
            // Input sets the flag and this clears it, so the hero is sent to idle once after each
            // spell of input. In the air the flag stays set until he lands.
            canIdle = false;
            if (!hero.IsNormalMoving) return;
            hero.StopMoveNormal();
            hero.DoIdle();
        }
    }

    private Button? GetKeyedButton()
    {
        if (Input.WasPressed(Key.Space) || Input.WasPressed(Key.W) || Input.WasPressed(Key.Up)) return JumpButton;
        if (Input.WasPressed(Key.LeftShift) || Input.WasPressed(Key.S)) return DashButton;
        if (Input.WasPressed(Key.Enter)) return AttackButton;
        // FindIndex gives -1 when no skill key was pressed, which ends in null; D2 gives slot 2.
        // D3 needs a fourth entry in SkillButtons.
        return Array.FindIndex(SkillKeys, Input.WasPressed) is >= 0 and var slot ? SkillButtons[slot] : null;
    }

    private void HandleOnAttackDown()
    {
        Hero?.DoHoldAttack();
        Hero?.OnControlAttackDown();
    }

    private void HandleDashed(bool dashed)
    {
        // The charge is spent only once the hero reports that he did dash.
        if (dashed) CountDowDash.Click();
    }

    private void HandleSkill(int index)
    {
        // The ring is only checked here; HandleDoSkill clicks it when OnPlayerSkill reports the
        // skill.
        if (Hero is not { IsSkilling: false } hero || !CountDowSkills[index].CanSkill) return;
        hero.DoSkill(hero.GetSkillActive(index), hero.Position);
        BattleStartData.Instance.RequipmentTrigger(StageRequimentType.UsingSkill, 1);
    }

    /// <summary>
    /// Finds the ring by the skill's place in the hero's list: with ids 11, 12 and 13, skill 13
    /// clicks the third ring. An id not in the list gives -1, raised to 0, so the first ring is
    /// clicked; a place beyond the rings clicks none.
    /// </summary>
    private void HandleDoSkill(BaseHero hero, int skillId) =>
        CountDowSkills.ElementAtOrDefault(Math.Max(0, hero.SkillsActive.FindLastIndex(skill => skill.Id == skillId)))?.Click();

    private void HandleChangeHero()
    {
        if (!CountDowChangeHero.CanSkill || BattleManager.InstanceOrNull is not { Player.CanChangeHero: true } battle) return;
        battle.ChangeHeroUI(false);
        // Init refills the ring of the hero change, so Click has to come after it, or the charge
        // just spent would be back at once.
        if (battle.Player is { } next && next != Hero) Init(next, isCheat);
        CountDowChangeHero.Click();
        UpdateIconSkill();
    }

    private void UpdateIconChangeHero(bool canUse)
    {
        // The battle's own reserve goes before the chosen secondary hero, who serves when there is
        // no battle or no reserve in it. For None the picture stays as it is.
        UnitType benched = BattleManager.InstanceOrNull?.SubUnitData?.UnitType ?? Secondary;
        if (benched != UnitType.None) ChangeHeroButton.Icon?.Sprite = BaseData.Instance.GetIconHeroCircel(benched);
    }
}
