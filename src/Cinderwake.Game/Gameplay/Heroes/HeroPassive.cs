namespace Cinderwake.Game.Gameplay.Heroes;

/// <summary>A hero's passive reporting its stack to the battle screen, which shows it while that is above 0.</summary>
public sealed record BattlePassiveSkillData(IUnit Unit, int SkillId, int Stack);

/// <summary>The base of the heroes' passives that act in battle. The flat stat bonuses belong to the stat calculation.</summary>
public abstract class HeroPassive : ISkillPassive
{
    protected BaseHero Hero => (BaseHero)unit;
    protected bool IsSilenced => unit.IsStatus(StatusType.Silent);

    protected void Report(int stack) => BattleManager.InstanceOrNull?.OnPassiveSkillChange?.Invoke(new(unit, Id, stack));
}
