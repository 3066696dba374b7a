/*
 * Shows the opponent's side of an arena battle and keeps it in step with the fight. When enabled,
 * it fills the bar from the stored enemy profile, before any hero need be on the field. From then
 * on the arena manager's OnHeroOnField runs SetEnemy for the hero now fighting, and that hero's
 * OnStatChange moves the health bar. The units list read from the profile is what SetEnemy later
 * picks the reserve from.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Modes;

/// <summary>The arena's half of the top bar: the clock, the way to give up, and the opponent's heroes facing the player's.</summary>
public sealed class UIBattleArena : Component, IView
{
    private readonly UIHeroStatus opponent = new(isMirrored: true);
    private Label textTime = null!;
    private List<UnitUserData> units = [];

    /// <summary>
    /// Null outside an arena battle, so callers use it with "?." and giving up then does nothing.
    /// </summary>
    private static IArenaBattle? Arena => BattleManager.InstanceOrNull?.BattleSceneManager.Arena;

    public static void AskToGiveUp() => MenuManager.Instance.ShowPopupYesNoTitle(
        GameLocalize.GetText("arena/quit_battle_arena"), () => Arena?.OnComplete(BattleResultType.Lose));

    public Node View() => Stack(
        Row(Space.S, Plate(Label(out textTime, Styles.Title).Centered()).Size(110, 48), IconButton(out _, Glyph.Flag).OnClick(AskToGiveUp).Named("GiveUp"))
            .Pin(Anchor.Top, 0, 18),
        Make(opponent).Pin(Anchor.TopRight, 80, 12)).Fill();

    public void SetTime(string time) => textTime.Text = time;

    /// <summary>The face shown for the opponent's hero on the bench, or null when none is.</summary>
    public Sprite? OpponentReserveShown => opponent.ReserveShown;

    public void SetEnemy(BaseHero enemy)
    {
        opponent.SetHero(enemy, enemy.UnitData.UserData);
        opponent.ShowHealth(enemy.Health, enemy.MaxHealth);
        // The bench is the slot that is not fighting: an opponent may field two heroes of one type.
        var fighting = Gameplay.Modes.Arena.ArenaManager.InstanceOrNull?.ActiveSlot ?? 0;
        // With slot 0 fighting the reserve is slot 1, and with slot 1 fighting it is slot 0. A
        // profile with a single hero yields null here instead of throwing.
        var reserve = units.ElementAtOrDefault(fighting == 0 ? 1 : 0);
        // Without a running arena battle the share is null, and null <= 0 is false, so the reserve
        // keeps its living face.
        var hasFallen = reserve != null && Arena?.GetHealthPercentUnitSub() <= 0;
        opponent.ShowReserve(hasFallen ? BaseData.Instance.GetIconHeroDie() : IconOf(reserve));
        Listeners.Hook(ref enemy.OnStatChange, HandleOnStatChange);
    }

    protected override void OnEnabled()
    {
        if (Gameplay.Modes.Arena.ArenaManager.InstanceOrNull is { } manager)
        {
            Listeners.Hook(ref manager.OnHeroOnField, SetEnemy);
            Listeners.Hook(ref manager.OnPlay, ShowControls);
        }

        if (GameData.Instance.ArenaEnemyData is not { } profile)
            return;
        opponent.Name = profile.Name;
        units = profile.GetUnits();
        // No hero exists yet to ask, so full health is computed from the first unit's data. The
        // profile must hold at least one unit, while the second may be missing.
        var health = new CalculateUnitData(BaseData.Instance.GetUnitData(units[0].UnitType), units[0]).Health;
        opponent.ShowPortrait(units[0]);
        opponent.ShowHealth(health, health);
        opponent.ShowReserve(IconOf(units.ElementAtOrDefault(1)));
    }

    private static void ShowControls() => BattleManager.InstanceOrNull?.BattleSceneManager.InputController.Node.SetActive(true);

    private static Sprite? IconOf(UnitUserData? hero) => hero is null or { UnitType: UnitType.None }
        ? null
        : BaseData.Instance.GetIconSkinHero2(hero.UnitType, hero.GetSkinCostumeEquiped());

    private void HandleOnStatChange(IUnit unit, StatType statType, float oldValue, float newValue)
    {
        // Other stats are ignored, as the bar shows only health.
        if (statType == StatType.Health)
            opponent.ShowHealth(unit.Health, unit.MaxHealth);
    }
}
