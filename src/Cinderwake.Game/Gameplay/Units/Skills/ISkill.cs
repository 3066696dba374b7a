namespace Cinderwake.Game.Gameplay.Units.Skills;

/// <summary>The skill's id, the seconds left, its cooldown, the game time at which that ends, and its charges.</summary>
public delegate void CooldownChanged(int id, float timeRemain, float cooldown, float endTime, int stack);

/// <summary>The base of every skill: its design row, and its cooldown with charges.</summary>
public abstract class ISkill : Component
{
    public CooldownChanged? OnCooldownChange;

    protected DynamicUnit unit = null!;
    protected float timeEndCooldown;

    /// <summary>The row in the unit's active or passive skill sheet.</summary>
    public int Id { get; init; }

    public DynamicUnit Unit => unit;
    public SkillItemData SkillItemData { get; private set; } = null!;
    public virtual int Level { get; set; }
    public virtual bool IsReady { get; set; } = true;
    public float cooldown { get; set; }
    public float cooldownInit { get; set; }
    public int CoolDownMaxStack { get; set; } = 1;

    public int CurrentCoolDownStack
    {
        get;
        set
        {
            field = Math.Min(value, CoolDownMaxStack);
            AnnounceCooldown();
        }
    } = 1;

    public float TimeRemain => Math.Max(GetCooldownRemain(), 0);

    public abstract bool GetCanSkill();

    public virtual void SetReference() => unit = Node.GetInParent<DynamicUnit>()!;

    /// <summary>Binds the skill to its unit, in every life.</summary>
    public abstract void Init();

    public virtual void SetData(SkillItemData data, int level)
    {
        (SkillItemData, Level, IsReady) = (data, level, true);
        cooldown = cooldownInit = Value(CustomStatKeyType.cooldown);
        CoolDownMaxStack = (int)Value(CustomStatKeyType.cooldown_max_stack) is var stack and not 0 ? stack : 1;
    }

    public void CalculateCooldown(IUnit owner) => cooldown = (1 - owner.CooldownReduction) * cooldownInit;

    /// <summary>Negative once the cooldown has passed.</summary>
    public float GetCooldownRemain() => timeEndCooldown - Time.Now;

    public float GetCooldownEndTime() => timeEndCooldown;

    public bool IsActiveSkillReady() => IsReady && CurrentCoolDownStack > 0 && CurrentCoolDownStack <= CoolDownMaxStack;

    public void SetCurrentStack(int stack) => CurrentCoolDownStack = stack;

    /// <summary>With 0 seconds, the recharge happens inside this call.</summary>
    public virtual void SetCooldown(float seconds) => EndCooldownAt(Time.Now + Math.Max(seconds, 0));

    public void ReduceCooldown(float seconds) => EndCooldownAt(timeEndCooldown - seconds);

    public void ReduceCooldownPercent(float fraction) => ReduceCooldown(cooldown * fraction);

    /// <summary>Adds the charges earned on the bench since a stored cooldown ended.</summary>
    public void CalculateStack(float endTime)
    {
        if (CoolDownMaxStack <= 1 || CurrentCoolDownStack >= CoolDownMaxStack || cooldown <= 0) return;
        int earned = Math.Min(Maths.CeilToInt((Time.Now - endTime) / cooldown), CoolDownMaxStack);
        if (earned <= 0) AnnounceCooldown();
        for (int i = 0; i < earned; i++) SetCooldown(0);
    }

    public void CancelIECooldownAvaiable() => CancelInvoke(IECooldownAvaiable);

    /// <summary>The design value at the skill's level; 0 for a key the row lacks.</summary>
    protected float Value(CustomStatKeyType key) => SkillItemData.GetValue(key, Level);

    protected virtual void IECooldownAvaiable() => IsReady = true;

    protected void ScheduleRecharge()
    {
        CancelIECooldownAvaiable();
        Invoke(IECooldownAvaiable, TimeRemain);
    }

    protected override void OnDisabled() => OnCooldownChange = null;

    private void EndCooldownAt(float time)
    {
        timeEndCooldown = time;
        ScheduleRecharge();
        AnnounceCooldown();
    }

    private void AnnounceCooldown() => OnCooldownChange?.Invoke(Id, TimeRemain, cooldown, timeEndCooldown, CurrentCoolDownStack);
}
