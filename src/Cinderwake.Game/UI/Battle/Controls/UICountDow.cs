namespace Cinderwake.Game.UI.Battle.Controls;

/// <summary>The ring of a button that holds charges. A skill's follows its skill; the hero change's keeps its own clock.</summary>
public sealed class UICountDow : CooldownRing
{
    private float time;
    private float timeTotal;
    private int stackMax = 1;

    /// <summary>The ring gained its first charge (true) or lost its last (false).</summary>
    public event Action<bool>? OnCanUse;

    /// <summary>The ring spends and regains its charges by itself.</summary>
    public bool IsChangeMyHero { get; set; }

    public ISkillActive? SkillActive { get; set; }
    public bool CanSkill => CurrentStack > 0;

    public int CurrentStack
    {
        get;
        set
        {
            var old = field;
            field = value;
            if (value == 0 || old == 0)
                OnCanUse?.Invoke(value > 0);
        }
    }

    /// <summary>A full ring of charges that take <paramref name="time"/> seconds each.</summary>
    public void SetData(float time, int stackMax)
    {
        (this.stackMax, timeTotal, this.time) = (stackMax, time, 0);
        CurrentStack = stackMax;
        ShowSectors(stackMax);
        Refresh();
    }

    public void UpdateData(float timeCooldownRemain, float cooldown, int currentStack)
    {
        (time, timeTotal) = (Math.Max(0, cooldown - timeCooldownRemain), cooldown);
        if (currentStack != CurrentStack)
        {
            CurrentStack = currentStack;
            ShowCdFinish();
        }
        Refresh();
    }

    public void Click()
    {
        if (!IsChangeMyHero || !CanSkill)
            return;
        CurrentStack--;
        Refresh();
    }

    public float GetNextFillAmount() => (float)Math.Min(CurrentStack + 1, stackMax) / stackMax;

    protected override void OnUpdate()
    {
        if (CurrentStack >= stackMax || (IsChangeMyHero && BattleManager.InstanceOrNull?.Player == null))
            return;
        time += Time.Delta;
        if (IsChangeMyHero && time >= timeTotal)
        {
            time = 0;
            CurrentStack++;
            ShowCdFinish();
        }
        Refresh();
    }

    private void Refresh() => Show(CurrentStack, stackMax, time, timeTotal);
}
