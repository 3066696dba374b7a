/*
 * Puts heroes on the field, swaps them with the bench and keeps the damage totals of each.
 * EnterBattle calls SpawnHeroFirstTime once the loading screen has faded; later swaps go through
 * ChangeHeroUI, which retires the active hero and hands over to ChangeHero. That method spawns the
 * newcomer, restores what the bench kept of it, and only then overwrites SubUnitData and Player,
 * so its order matters. Each newcomer is hooked for damage dealt and taken, which lets the totals
 * run on across swaps. Blood effects are shown here too, unless the player has hidden them.
 */
namespace Cinderwake.Game.Gameplay.Battle;

public sealed partial class BattleManager
{
    private const float SwapSeconds = 0.1f;
    private const float SwapImmortalSeconds = 1;
    private const float FallenHeroSeconds = 3;
    private const float EntranceSeconds = 2.5f;
    private const float BloodSeconds = 3;

    private readonly Template[] bloodEffects = [Templates.Get("Effect/BloodEffect")];
    private readonly Template[] bloodGroundEffects = [Templates.Get("Effect/BloodGroundEffect")];

    /// <summary>The hero on the field; none until the map has faded in.</summary>
    public BaseHero? Player { get; set; }

    /// <summary>The hero on the bench.</summary>
    public BattleSubUnitData? SubUnitData { get; private set; }

    /// <summary>
    /// True for 0.1 seconds from the start of a swap made through ChangeHeroUI; the first spawn
    /// does not set it.
    /// </summary>
    public bool IsChangingHero { get; private set; }

    /// <summary>"Main" is the campaign's primary hero, "Sub" any other.</summary>
    public float TotalDamageMain { get; private set; }

    public float TotalDamageSub { get; private set; }
    public float TotalTakeDamageMain { get; private set; }
    public float TotalTakeDamageSub { get; private set; }

    /// <summary>Live blood effects, counted by the effects themselves so that they can be capped.</summary>
    public int PlayerBloodCount { get; set; }

    public int PlayerBloodGroundCount { get; set; }
    public int BloodExplodeCount { get; set; }

    private UnitType FirstHero => Kit.FirstHero(UnitPrimary);

    /// <summary>
    /// A tie goes to the primary hero, so a battle without any damage names that one.
    /// </summary>
    public UnitType GetUnitMVP() => TotalDamageMain < TotalDamageSub ? UnitSecondary : UnitPrimary;

    /// <summary>Puts a hero on the field and benches the one who was there.</summary>
    public void ChangeHero(UnitType unitType, Vector2 position, bool isImmortal)
    {
        // Fielding the type that is already there changes nothing, not even its position or
        // immortality.
        if (Player && Player.UnitType == unitType) return;
        var hero = (BaseHero)UnitManager.Instance.SpawnHero(TeamType.Ally, unitType, position);
        if (GetBorrowedStats(unitType) is { } stats)
        {
            hero.SetData(stats, isForceLevel: Kit.ForcesHeroLevel);
            hero.Init();
        }

        InputController.InitHero(hero);
        // The bench entry is read here because it is replaced a few lines below. It is skipped on
        // the first spawn, when there is none, and after a revive, which turns CanSetStats off.
        if (SubUnitData is { CanSetStats: true } bench && bench.UnitType == unitType) bench.Restore(hero);
        hero.SetIsImmortal(isImmortal, SwapImmortalSeconds);
        hero.CalculateCooldown();
        CameraController.Instance.Init(hero);

        // Matters only on the first spawn, when nobody leaves the field: if the primary hero
        // enters, the secondary waits on a fresh bench entry, and the other way round. On later
        // swaps the bench is taken from the leaving hero.
        UnitType partner = unitType == UnitPrimary ? UnitSecondary : UnitPrimary;
        SubUnitData = Player ? BattleSubUnitData.Of(Player) : BattleSubUnitData.Fresh(partner);
        // Assigned after the bench has captured the old hero, and before the event, so that
        // listeners reading Player see the new one.
        Player = hero;
        BattleEventManager.InvokeOnPlayerChangeHero(hero);
        InitHeroDealDamage();
        // Player is read when the delay ends, so after a quick swap this acts on whoever is on the
        // field by then.
        this.Delay(() => Player.SupportRevive(), EntranceSeconds);
        RefreshSetEffects(hero);

        if (Kit.ImmuneSeconds > 0) hero.SetIsImmune(true, Kit.ImmuneSeconds);
        if (StartData.CanAuto())
            this.Delay(() => BattleSceneManager.SetAuto(Preferences.GetInt(AutoPreference)), Kit.AutoDelay);
    }

    /// <summary>Swaps the benched hero in where the active one stands.</summary>
    public void ChangeHeroUI(bool isImmortal)
    {
        // Nothing happens before the first hero is in, or when the bench holds no hero, as with a
        // campaign that has no secondary.
        if (Player is not { } leaving || SubUnitData is not { UnitType: not UnitType.None } bench) return;
        if (bench.UnitType == leaving.UnitType) return;
        IsChangingHero = true;
        this.Delay(() => IsChangingHero = false, SwapSeconds);
        leaving.RemoveAllEffectDebuff();
        // A fallen hero stays visible for 3 seconds, while a living one goes without a wait. The
        // local variable keeps hold of the leaving hero, as Player soon means the new one.
        this.Delay(() => leaving.SetActive(false), leaving.IsDead ? FallenHeroSeconds : 0);

        ChangeHero(bench.UnitType, leaving.Position, isImmortal);
        BattleSceneManager.Init();
        BattleSceneManager.SetUpUI(false);
        StartData.RequipmentTrigger(StageRequimentType.ChangeHero, 1);
        // Comes on top of the call that ChangeHero schedules, so a swap runs SupportRevive after
        // 0.1 and again after 2.5 seconds.
        this.Delay(() => Player.SupportRevive(), SwapSeconds);
        Player.UpdateShowShadow();
        Player.OnChangeHeroHandle();
        BattleSceneManager.SetActiveEle6(false);
    }

    public void ShowBloodEffect(IUnit? attacker, IUnit victim, Vector2 direction) =>
        ShowBlood(bloodEffects, attacker, victim.GetPositionShowBloodEffect(), direction);

    /// <summary>
    /// A victim in the air leaves no blood on the ground.
    /// </summary>
    public void ShowBloodGroundEffect(IUnit? attacker, IUnit victim, Vector2 direction)
    {
        if (victim.IsGrounded) ShowBlood(bloodGroundEffects, attacker, victim.MiddlePosition, direction);
    }

    private void ShowBlood(Template[] choices, IUnit? attacker, Vector2 position, Vector2 direction)
    {
        if (HideBlood) return;
        Template blood = choices[Rng.Cosmetic.Next(choices.Length)];
        GamePlayUtility.GetAndInitEffect(blood, new EffectData(attacker, null, BloodSeconds, position, direction));
    }

    /// <summary>
    /// EnterBattle calls this only while Player is null, so ChangeHero cannot return early and
    /// Player is set for the lines after it.
    /// </summary>
    private void SpawnHeroFirstTime()
    {
        MapController map = MapController.Instance;
        ChangeHero(FirstHero, map.HeroSpawnPosition, isImmortal: false);
        Player!.UpdateFlip(map.IsLeftHero);
        BattleSceneManager.Init();
        InputController.UpdateIconSkill();
    }

    /// <summary>The stats that the battle lends its hero, or null where the hero fights with its own.</summary>
    private CalculateUnitData? GetBorrowedStats(UnitType unitType) => Kit.BorrowedStats(unitType);

    private void RefreshSetEffects(BaseHero hero)
    {
        SetEquipments.Init(hero);
        SetEquipments.UpdateShowFx(hero);
    }

    /// <summary>
    /// Called for each hero fielded, since the hooks sit on the hero itself and not on the battle.
    /// </summary>
    private void InitHeroDealDamage()
    {
        Listeners.Hook(ref Player!.OnDealDamage, HandleOnDealDamage);
        Listeners.Hook(ref Player.OnTakeDamage, HandleOnTakeDamage);
    }

    /// <summary>
    /// Credit goes by unit type, so damage with no known attacker falls to the Sub total.
    /// </summary>
    private void HandleOnDealDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (attacker?.UnitType == UnitPrimary) TotalDamageMain += damage;
        else TotalDamageSub += damage;
    }

    /// <summary>
    /// Sorted by victim here, where dealt damage is sorted by attacker.
    /// </summary>
    private void HandleOnTakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (victim.UnitType == UnitPrimary) TotalTakeDamageMain += damage;
        else TotalTakeDamageSub += damage;
    }
}
