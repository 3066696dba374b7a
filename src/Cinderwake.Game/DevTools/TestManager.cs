using static Cinderwake.Game.DevTools.CheatWidgets;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.DevTools;

/// <summary>
/// The test battle bar: statuses, healing, speed and results for every unit of the battle, whichever map and whichever units it
/// holds, and random statuses now and then while the automatic switch is on.
/// </summary>
public sealed class TestManager : Component, IView
{
    // What the bar's statuses last and how strong they are.
    private const float StunTime = 3, IgniteTime = 3, IgnitePercent = 0.2f, SilentTime = 3, SlowTime = 3, SlowPercent = 0.5f;
    private const float HealRadius = 20, ExtraHealth = 10_000, DamageBuff = 3, ShieldShare = 0.25f;
    private const float MaxInterval = 10;
    private const int MaxSpeed = 5;

    private Node groub = null!;
    private Toggle autoAddGo = null!;
    private TestStatCanvas statCanvas = null!;
    private float timeCurrent;

    // The battle that the bar was shown in: the bar is that battle's, and goes with it.
    private BattleManager? shownIn;

    private static List<IUnit> Units => [.. UnitManager.InstanceOrNull?.Units ?? []];

    public Node View() => Column(Space.S,
        Column(Space.S,
            Section("test_bar",
                Act("test_stun", HandleStun), Act("test_burn", HandleBurn), Act("test_silent", HandleSilent), Act("test_slow", HandleSlow),
                Act("test_get_hit", HandleGetHit), Act("test_heal", HandleAddHealth), Act("test_buff", HandleOnBuffDamage),
                Act("test_shield", HandleShield), Act("test_speed", HandleSpeed), Act("test_stats", () => statCanvas.Toggle()),
                Act("test_victory", () => BattleManager.InstanceOrNull?.OnComplete(BattleResultType.Win)),
                Act("test_defeat", () => BattleManager.InstanceOrNull?.OnComplete(BattleResultType.Lose))),
            Toggle(out autoAddGo, "cheat/test_random").Named("TestRandom"),
            Make(out statCanvas)).As(out groub));

    /// <summary>Shows or hides the bar. Hiding it in a battle gives the battle back its own speed.</summary>
    public void ToggleBar()
    {
        groub.SetActive(!groub.ActiveSelf);
        shownIn = groub.ActiveSelf ? BattleManager.InstanceOrNull : null;
        if (!groub.ActiveSelf && BattleManager.IsValidInstance)
            Time.Scale = 1;
    }

    protected override void OnCreated() => groub.SetActive(false);

    public void HandleStun() => Each(unit => unit.DoStun(StunTime, null, unit));

    public void HandleBurn() => Each(unit => GamePlayUtility.GetAndInitEffect(Templates.Get("Effect/BurnEffect"),
        new BurnEffectData(null, unit, IgniteTime, unit.Position, IgnitePercent * unit.GetBaseStat(StatType.Damage))));

    public void HandleSilent() => Each(unit => GamePlayUtility.GetAndInitEffect(Templates.Get("Effect/SilentEffect"), unit, SilentTime));

    public void HandleSlow() => Each(unit => unit.DoSlowMoveSpeedEffect(SlowPercent, SlowTime));

    public void HandleGetHit() => Each(unit =>
    {
        unit.CanDoHit = true;
        unit.StopMoveNormal();
    });

    // Around the player's hero: the maps here begin well away from the world's origin.
    public void HandleAddHealth() => Each(unit =>
    {
        var centre = BattleManager.InstanceOrNull?.Player?.Position ?? Vector2.Zero;
        if (unit.IsDead || Vector2.Distance(unit.Position, centre) > HealRadius)
            return;
        unit.MaxHealth += ExtraHealth;
        unit.Health += unit.MaxHealth;
    });

    public void HandleOnBuffDamage() => Units.ForEach(unit => unit.Damage *= DamageBuff);

    public void HandleShield() => Units.ForEach(unit => unit.Shield += ShieldShare * unit.MaxHealth);

    public static void HandleSpeed() => Time.Scale = Time.Scale + 2 > MaxSpeed ? 1 : Time.Scale + 2;

    /// <summary>
    /// Gives a random status now and then while the bar is shown with its random switch on. The panel ticks it, so that it goes on
    /// while the panel is closed over the battle that it acts on, and hides the bar once that battle is over.
    /// </summary>
    public void Tick()
    {
        if (groub.ActiveSelf && shownIn is not null && shownIn != BattleManager.InstanceOrNull)
        {
            groub.SetActive(false);
            shownIn = null;
        }
        if (!groub.ActiveSelf || !autoAddGo.IsOn || !UnitManager.IsValidInstance)
            return;
        timeCurrent -= Time.Delta;
        if (timeCurrent > 0)
            return;
        timeCurrent = Rng.Range(0f, MaxInterval);
        switch (Rng.Range(0, 7))
        {
            case 0: HandleStun(); break;
            case 2: HandleBurn(); break;
            case 3: HandleSilent(); break;
            case 4: HandleSlow(); break;
            case 5: HandleGetHit(); break;
        }
    }

    private static void Each(Action<DynamicUnit> action)
    {
        foreach (var unit in Units.OfType<DynamicUnit>())
            action(unit);
    }
}

/// <summary>The stat sheet of the player's hero as it stands, refreshed each second while shown.</summary>
public sealed class TestStatCanvas : Component, IView
{
    private const float Interval = 1;

    private Node content = null!;
    private Label sheet = null!;
    private bool canGetStat;
    private float untilFill;

    public Node View() => Column(Column(Label(out sheet, Styles.Body with { Wrap = true }).Named("TestStats")).As(out content));

    public void Toggle()
    {
        content.SetActive(!content.IsActive);
        Fill();
    }

    protected override void OnStarted()
    {
        content.SetActive(false);
        untilFill = Interval;
    }

    // The first reading waits a second, for the hero's stats to settle.
    protected override void OnUpdate()
    {
        if ((untilFill -= Time.UnscaledDelta) > 0)
            return;
        (canGetStat, untilFill) = (true, Interval);
        Fill();
    }

    private void Fill()
    {
        if (!canGetStat || !content.IsActive)
            return;
        sheet.Text = BattleManager.InstanceOrNull?.Player is not { } hero ? "-" : string.Create(GameLocalize.Culture,
            $"dmg {hero.Damage:0}   atkSpeed {hero.AttackSpeed:0.00}   maxHp {hero.MaxHealth:0}   moveSpeed {hero.MoveSpeed:0.0}   "
            + $"critRate {hero.CritRate:0.##}   critDmg {hero.CritDamagePercent:0.##}   hp {hero.Health:0}   shield {hero.Shield:0}   "
            + $"lifeSteal {hero.LifeStealRate:0.##}   armor {hero.Armor:0}");
    }
}
