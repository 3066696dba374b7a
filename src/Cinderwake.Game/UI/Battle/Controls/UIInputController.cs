/*
 * Runs the controls for one hero at a time. OnUpdate decides once per tick whether input counts,
 * then steers through Move and reads the keys through ReadKeys. Jump, dash, change and skill keys
 * raise the press of the matching button, so they share the handlers InitButton adds; the attack
 * keys call the hero directly. InitHero swaps the hero under these handlers, which read Hero at
 * the moment of the press.
 */
namespace Cinderwake.Game.UI.Battle.Controls;

/// <summary>Turns keys, the stick and the on-screen buttons into commands on the active hero.</summary>
public sealed partial class UIInputController : SingletonMonoBehaviour<UIInputController>, IHeroControls
{
    /// <summary>
    /// How far ahead of the hero a tick's target is put. The stick's tilt sets the side, not the
    /// distance: steering (-0.3, 0.8) gives a step of (-2, 0).
    /// </summary>
    private const float StepLength = 2;
    private const float FirstChangeSeconds = 5;
    private const float NudgeScale = 0.84f;
    private const float TestTimeScaleStep = 10;
    /// <summary>
    /// From 1 a step gives 11; the next would give 21, over 13, so the scale returns to 1.
    /// </summary>
    private const float TestTimeScaleMost = 13;

    /// <summary>
    /// Set while the hero is steered and cleared by Stop, so that a standing hero is stopped once
    /// and not on every tick.
    /// </summary>
    private bool canIdle;
    private bool isLeft;
    /// <summary>
    /// Cleared in OnStarted and set at the end of InitHero, so the first binding after the start
    /// leaves the change ring as it is and the next one sets ChangeHeroSeconds.
    /// </summary>
    private bool isInitDone;
    private bool isSilenced;

    public BaseHero? Hero { get; private set; }

    /// <summary>This tick's move step.</summary>
    public Vector2 CachedInput { get; private set; }

    /// <summary>The controls are up, so the keys work and the back key may pause.</summary>
    public bool IsShowHUD { get; set; } = true;

    private static BattleManager Battle => BattleManager.Instance;
    private static GameMode GameMode => BattleStartData.Instance.GameMode;
    private static bool IsTrial => BattleStartData.Instance.Kit.IsTrial;

    /// <summary>
    /// With no MenuManager the panel test passes, since null counts as no panel on top.
    /// </summary>
    private bool TakesInput =>
        IsShowHUD && !GameSetup.Instance.IsPause && MenuManager.InstanceOrNull?.GetPanelTop() == null && KeyboardFocus.KeysReachScreen;

    public void InitHero(BaseHero hero)
    {
        if (Hero != null)
            Release(Hero);
        Hero = hero;
        buttons[ControlLayout.Attack].Icon!.Sprite = ControlLayout.StrikePicture(hero.UnitType);
        BindSkills(hero);
        countDowDash.SetData(hero);
        if (isInitDone)
            countDowChangeHero.SetData(ChangeHeroSeconds(), 1);
        Listeners.Hook(ref hero.OnSilent, LockUISkill);
        Listeners.Hook(ref hero.OnStatusChange, HandleOnStatusChange);
        isInitDone = true;
    }

    public void SetCanDrag(bool canDrag) => IsShowHUD = joystick.CanDrag = canDrag;

    public void InputEscape()
    {
        // With no panel up, the key pauses. With one up, it closes the pause, the hero details or,
        // in a kit that can't pause, the yes-no popup; other panels stay open.
        if (MenuManager.Instance.GetPanelTop() is not { } top)
        {
            if (IsShowHUD && !Battle.IsPlayingTutorial)
                DataUtility.ShowPopupPause(isForce: false);
        }
        else if (top.PanelType is PanelType.PopupPause or PanelType.PopupHeroDetails
            || (top.PanelType == PanelType.PopupYesNoTitle && !BattleStartData.Instance.Kit.CanPause))
        {
            top.Close();
        }
    }

    public void HandleOnAttackDown(int index) => UIAttackButton.Press(Hero);

    public void InitPositionEditButton() => UpdateStateSettingButtons();

    /// <summary>Applies the saved layout and the saved kind of stick.</summary>
    public void UpdateStateSettingButtons()
    {
        ControlLayout.Apply(buttonEdits, ControlLayout.Saved);
        joystick.IsFloating = ControlLayout.Saved.NotFixed;
    }

    public void SetActiveButtonEdit(bool isActive)
    {
        foreach (var (index, holder) in buttonEdits.Index())
            holder.SetActive(isActive && (index != ControlLayout.ChangeHero || ShowsChangeHero));
    }

    /// <summary>
    /// Kept in layout order, so the result can be read with the ControlLayout indexes.
    /// </summary>
    public List<Vector2> GetPositionButtons() => [.. buttons.Select(button => button.Bounds.Center)];

    protected override void OnEnabled()
    {
        IsShowHUD = true;
        isSilenced = false;
        ShowChangeHeroLock();
    }

    // The first hero is bound before the controls show, so the first change keeps the short cooldown set here.
    protected override void OnStarted()
    {
        isInitDone = false;
        InitButton();
        countDowChangeHero.IsChangeMyHero = true;
        countDowChangeHero.SetData(FirstChangeSeconds, 1);
        countDowChangeHero.Click();
    }

    protected override void OnUpdate()
    {
        if (Hero is not { } hero)
            return;
        // Read once so that moving and keys agree. Without input Move still runs, on zero
        // steering, so a hero under an opening menu stops instead of walking on.
        var takesInput = TakesInput;
        Move(hero, takesInput ? Steering() : default);
        if (takesInput)
            ReadKeys(hero);
        // Test keys skip TakesInput, so they work while paused too.
        if (GameSetup.Instance.IsTest && KeyboardFocus.KeysReachScreen)
            ReadTestKeys();
    }

    private static bool Hit(Key key, Key other = Key.None) => Input.WasPressed(key) || Input.WasPressed(other);

    private static void ReadTestKeys()
    {
        if (Input.WasPressed(Key.Pointer))
            InspectUnitAtPointer();
        else if (Input.WasReleased(Key.P))
            Time.Scale = Time.Scale + TestTimeScaleStep > TestTimeScaleMost ? 1 : Time.Scale + TestTimeScaleStep;
        else if (Input.WasReleased(Key.T))
            PanelLoading.Instance.ReloadScene();
    }

    private static void InspectUnitAtPointer()
    {
        if (Cheats.Current is not { IsEnemyStatsOn: true } || MenuManager.Instance.IsShowing(PanelType.PopupHeroDetails))
            return;
        var point = Camera.Main!.ScreenToWorld(Input.PointerPosition);
        // A disc of radius 1 around the pointer, on the Unit layer alone: the shift turns the
        // layer's number into a mask, so 3 would give 8.
        if (Physics2D.OverlapCircle(point, 1, 1 << LayerConstants.Unit)?.Node.Get<IUnit>() is { } unit)
            MenuManager.Instance.ShowPanel(PanelType.PopupHeroDetails, unit);
    }

    private void InitButton()
    {
        // These handlers are not taken off again, so a second call would make one press act twice.
        buttons[ControlLayout.Jump].Pressed += () => Hero?.DoJump();
        buttons[ControlLayout.Dash].Pressed += () => Hero?.DoDash(null);
        buttons[ControlLayout.ChangeHero].Pressed += HandleChangeHero;
        foreach (var slot in Enumerable.Range(0, ControlLayout.SkillSlots))
            SkillButton(slot).Pressed += () => HandleSkill(slot);
    }

    /// <summary>
    /// A finger on the stick outranks the keys.
    /// </summary>
    private Vector2 Steering() => joystick.IsFingerDown ? joystick.Direction : new Vector2(Input.Horizontal, 0);

    private void Move(BaseHero hero, Vector2 steering)
    {
        if (steering == default)
        {
            CachedInput = default;
            Stop(hero);
            return;
        }
        canIdle = true;
        hero.DoLookDirection(steering);
        CachedInput = new Vector2(steering.X < 0 ? -StepLength : StepLength, 0);
        // Compares isLeft with (steering.X < 0). On a turn the running move is stopped before the
        // new target is set.
        if (isLeft != steering.X < 0)
        {
            isLeft = !isLeft;
            hero.StopMoveNormal();
        }
        hero.DoControlMove(hero.Position + CachedInput);
    }

    private void Stop(BaseHero hero)
    {
        // In the air canIdle stays set, so the stop is made on landing.
        if (!canIdle || !hero.IsGrounded)
            return;
        canIdle = false;
        // A hero busy with something other than a normal move isn't forced into idle.
        if (!hero.IsNormalMoving)
            return;
        hero.StopMoveNormal();
        hero.DoIdle();
    }

    // Every key pressed on a tick acts on it, in this order, so that a key struck together with another is not lost;
    // the change of hero comes last, since it puts another hero under the keys.
    private void ReadKeys(BaseHero hero)
    {
        if (Hit(Key.Up, Key.LeftShift))
            PressByKey(ControlLayout.Jump);
        if (Hit(Key.S, Key.Down))
            PressByKey(ControlLayout.Dash);
        if (Hit(Key.Enter, Key.Space))
            AttackByKey(hero, charged: false);
        if (Hit(Key.F))
            AttackByKey(hero, charged: true);
        foreach (var (slot, key) in SkillKeys.Index())
        {
            if (Input.WasPressed(key))
                PressByKey(ControlLayout.FirstSkill + slot);
        }
        if (Hit(Key.G))
            PressByKey(ControlLayout.ChangeHero);
    }

    private void PressByKey(int index)
    {
        Nudge(index);
        buttons[index].RaisePress();
    }

    private void AttackByKey(BaseHero hero, bool charged)
    {
        Nudge(ControlLayout.Attack);
        _ = charged ? hero.DoAttackCharge() : hero.DoHoldAttack();
    }

    /// <summary>Lets a button dip under its key, as it does under the pointer.</summary>
    private void Nudge(int index)
    {
        var node = buttons[index].Node;
        // A dip still running is ended first, or its tween would pull the scale against the new
        // one.
        node.KillTweens();
        node.LocalScale = new Vector2(NudgeScale);
        node.ScaleTo(1, 0.18f).RealTime();
    }
}
