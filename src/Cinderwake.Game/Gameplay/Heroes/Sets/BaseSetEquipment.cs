namespace Cinderwake.Game.Gameplay.Heroes.Sets;

/// <summary>What a gear set does for a hero who wears enough of it. Its numbers are its rows of gear/set_effects.</summary>
public abstract class BaseSetEquipment(int setId) : Component
{
    protected const int FullSet = 6;

    protected BaseHero player = null!;

    public int SetId => setId;

    /// <summary>The last <see cref="Init"/> found the set active.</summary>
    public bool IsActiveSkill { get; private set; }

    protected static bool IsTrial => BattleStartData.Instance.GameMode == GameMode.EquipmentTrial;
    protected bool IsOnTrial => IsTrial && GameData.Instance.SetIdEquipmentTrial == setId;
    protected bool IsSilenced => player.IsStatus(StatusType.Silent);
    protected int PiecesWorn => player.UnitData.Equipments.Count(piece => piece.LocalData.Set == setId);

    /// <summary>The battle screen, which shows the sets of the player's side only.</summary>
    protected IBattleHud? Hud => player.TeamType == TeamType.Enemy ? null : BattleDisplay.Current;

    private AccessorySetData Design => field ??= BaseData.Instance.AccessoryData.GetSet(setId)!;

    /// <summary>Runs whenever a hero enters the fight or is revived.</summary>
    public virtual void Init(BaseHero hero)
    {
        player = hero;
        IsActiveSkill = IsActivePassive();
        if (!IsActiveSkill) return;
        Listeners.Hook(ref hero.OnDealDamage, HandleOnDealDamage);
        Listeners.Hook(ref hero.OnChangeComboNumber, HandleOnChangeComboNumber);
        Listeners.Hook(ref hero.OnCalculateDealDamage, HandleOnCalculateDealDamage);
        Listeners.Hook(ref hero.OnBeginSingleAttack, HandleOnBeginSingleAttack);
    }

    public bool IsActivePassive() => IsTrial ? IsOnTrial : PiecesWorn >= Design.GetNumberActiveSkill();

    /// <summary>How many of the campaign's heroes have the set active.</summary>
    public int CountHeroActiveSet() => BaseRoamingData.Instance.CampaignRoamingData.CountHeroActiveSet(setId);

    public virtual BaseItem GetItemReward(BaseItem item, int heroes) => item;

    public virtual void UpdateShowFx(IUnit hero) { }

    /// <summary>Shares and chances are fractions, and times seconds.</summary>
    protected float Value(string name) => Design.Effect[name];

    protected bool Roll(string chance = "chance") => MathUtility.GetBool(Value(chance));

    /// <summary>True on every so many hits in a row.</summary>
    protected bool IsMilestone(int count) => count > 0 && count % (int)Value("hits") == 0;

    protected void Afflict(string effect, IUnit victim, float seconds, float value = 0) =>
        GamePlayUtility.GetAndInitEffect(Templates.Get(effect), victim, seconds, value, player);

    protected virtual void HandleOnDealDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim) { }

    protected virtual void HandleOnChangeComboNumber(int count, IUnit? attacker, IUnit? victim) { }

    protected virtual void HandleOnCalculateDealDamage(
        ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    { }

    protected virtual void HandleOnBeginSingleAttack(DynamicUnit attacker, IUnit? target) { }
}
