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

/// <summary>A passive whose stack the battle screen shows: setting <see cref="CurrentStack"/> tells it.</summary>
public abstract class StackingPassive : HeroPassive
{
    private int currentStack;

    public int CurrentStack
    {
        get => currentStack;
        protected set
        {
            currentStack = value;
            Report(value);
        }
    }

    public void ResetStack() => CurrentStack = 0;

    /// <summary>Empties the stack without telling the screen, as a passive does when its battle begins.</summary>
    protected void ClearStack() => currentStack = 0;
}
