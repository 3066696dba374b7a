/*
 * Edits a clone of the saved layout, made anew at each opening, so closing without saving drops
 * the changes. Pressing a button marks it as dragged, OnUpdate moves it and notes its place in the
 * clone, and the ticks write their settings there and call Refresh. Save copies the clone into the
 * saved layout, while Reset works on the saved layout directly; both then have the battle take it
 * over and close the panel.
 */
namespace Cinderwake.Game.UI.Battle.Controls;

/// <summary>Lets the player move and enlarge the battle buttons. It works on a copy of the layout until that is saved.</summary>
[Panel(PanelType.PanelEditButtonController)]
public sealed partial class PanelEditButtonController : IBasePanel
{
    private const float PauseDelay = 0.2f;

    private EditControllerPrefsData editControllerPrefsData = null!;
    /// <summary>
    /// The layout index of the button being dragged, or -1 for none.
    /// </summary>
    private int indexDraging = -1;
    private Vector2 offset;

    /// <summary>The buttons in layout order.</summary>
    public IReadOnlyList<Button> Buttons => buttons;

    private static UIInputController? Controls => BattleManager.InstanceOrNull?.BattleSceneManager.InputController;

    public void Refresh()
    {
        var layout = editControllerPrefsData;
        var reserve = BattleManager.InstanceOrNull?.SubUnitData?.UnitType ?? UnitType.None;
        buttons[ControlLayout.ChangeHero].Icon!.Sprite =
            reserve == UnitType.None ? Ui.SpriteOf(Glyph.Swap) : BaseData.Instance.GetIconHeroCircel(reserve);
        for (var slot = 0; slot < ControlLayout.SkillSlots; slot++)
            buttons[ControlLayout.FirstSkill + slot].Icon!.Sprite = Controls?.GetIconSkill(slot) ?? Ui.SpriteOf(Glyph.Sparkle);
        ControlLayout.Apply(holders, layout);
        Bind(buttonTick, layout.IsBigSize, isOn => layout.IsBigSize = isOn);
        Bind(buttonTickJoyStick, layout.NotFixed, isOn => layout.NotFixed = isOn);
        Bind(buttonTickHideDamage, layout.HideDamage, isOn => layout.HideDamage = isOn);
        Bind(buttonTickHideBlood, layout.HideBlood, isOn => layout.HideBlood = isOn);
    }

    protected override void OnCreated()
    {
        buttonSave.Clicked += Save;
        buttonReset.Clicked += () =>
            MenuManager.Instance.ShowPanel(PanelType.PopupYesNo, new PopupYesNoData(GameLocalize.GetText("setting/reset_notice"), Reset));
        foreach (var (index, button) in buttons.Index())
        {
            // Keeps the distance from pointer to centre, so the button does not jump when it is
            // grabbed. With the centre at 300 and the pointer at 310 the offset is -10; a pointer
            // moved to 400 puts the centre at 390.
            button.Pressed += () => (indexDraging, offset) = (index, button.Bounds.Center - UISystem.Pointer);
            button.Released += () => indexDraging = -1;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        editControllerPrefsData = ControlLayout.Saved.Clone();
        Refresh();
        Controls?.SetActiveButtonEdit(false);
        if (Controls != null)
            this.Delay(() => GameSetup.Instance.IsPause = true, PauseDelay);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controls?.SetActiveButtonEdit(true);
    }

    protected override void OnUpdate()
    {
        if (indexDraging < 0)
            return;
        var (holder, area) = (holders[indexDraging], dragArea.Bounds);
        // Only the centre is clamped, so a button at the edge may reach past the area by half its
        // size.
        holder.Require<Widget>().CenterOn(Vector2.Clamp(UISystem.Pointer + offset, area.At(Vector2.Zero), area.At(Vector2.One)));
        // Read after the move, since this local position is what ControlLayout.Apply later sets on
        // the holder.
        editControllerPrefsData.EditButtons[indexDraging].SetVector3(new Vector3(holder.LocalPosition, 0));
    }

    private void Bind(UIButtonTick tick, bool isOn, Action<bool> store) => tick.SetData(isOn, value =>
    {
        // The value goes into the clone first, because Refresh draws from it: ticking big buttons
        // scales the holders to 1.2 at once.
        store(value);
        Refresh();
    });

    private void Save()
    {
        var (saved, edited) = (ControlLayout.Saved, editControllerPrefsData);
        (saved.EditButtons, saved.IsBigSize, saved.NotFixed) = (edited.EditButtons, edited.IsBigSize, edited.NotFixed);
        (saved.HideBlood, saved.HideDamage) = (edited.HideBlood, edited.HideDamage);
        saved.SaveData(forceSave: true);
        MenuManager.Instance.ShowNotification(GameLocalize.GetText("setting/save_complete"));
        ApplyAndClose();
    }

    private void Reset()
    {
        ControlLayout.Saved.Reset();
        ApplyAndClose();
    }

    private void ApplyAndClose()
    {
        // The battle is told only after Save or Reset has changed the saved layout.
        Controls?.UpdateStateSettingButtons();
        BattleManager.InstanceOrNull?.UpdateButtonSetting();
        Close();
    }
}
