namespace Cinderwake.Game.Gameplay.Effects.Visuals;

/// <summary>A blood visual that holds one of the battle's counts while it shows, so that the battle can cap them.</summary>
public abstract class CountedBloodEffect : BaseEffect
{
    BattleManager? countedIn;

    protected virtual bool Counts => true;

    protected abstract void Count(BattleManager battle, int change);

    protected override void Apply()
    {
        base.Apply();
        if (countedIn is not null || !Counts || BattleManager.InstanceOrNull is not { } battle)
            return;

        countedIn = battle;
        Count(battle, 1);
    }

    protected override void OnDisabled()
    {
        if (countedIn is not null)
            Count(countedIn, -1);
        countedIn = null;
    }
}

/// <summary>A splash; only those that enemies cause are counted.</summary>
public sealed class BloodEffect : CountedBloodEffect
{
    protected override bool Counts => Attacker && Attacker.TeamType == TeamType.Enemy;

    protected override void Count(BattleManager battle, int change) => battle.PlayerBloodCount += change;
}

/// <summary>The burst of a dying enemy.</summary>
public sealed class BloodExplodeEffect : CountedBloodEffect
{
    protected override void Count(BattleManager battle, int change) => battle.BloodExplodeCount += change;
}

/// <summary>A stain on the ground below where it is started, which fades in and out.</summary>
public sealed class BloodGroundEffect : CountedBloodEffect
{
    const float Drop = 5;

    readonly SpriteRenderer stain = new("fx/shapes#puddle", DrawOrder.Shadows) { Tint = Vfx.Tint("blood").Darken(0.3f) };

    public bool CanScale { get; init; } = true;

    public Node Build()
    {
        var node = EffectTemplates.Build(this, null, EffectPositionType.Bot);
        node.AddChild(new Node("Stain") { LocalScale = new Vector2(0.7f) }).Add(stain);
        return node.With(new BleedEffectEnabled());
    }

    protected override void Count(BattleManager battle, int change) => battle.PlayerBloodGroundCount += change;

    protected override void Apply()
    {
        base.Apply();
        if (CanScale)
            Node.LocalScale = new Vector2(Rng.Cosmetic.Between(0.9f, 1.1f));
        if (Rng.Cosmetic.Next(2) == 0)
            Node.LocalScale *= new Vector2(-1, 1);
        stain.Position = GamePlayUtility.GetPositionGround(Position, -Vector2.UnitY, Drop) - new Vector2(0, 0.08f);
        stain.Alpha = 0.6f;
        Tween.KillAll(stain);
        FadeTo(1, 0.15f).OnComplete(() => FadeTo(0, 1.5f).Delayed(0.2f));
    }

    Tween FadeTo(float alpha, float seconds) => Tween.To(stain, () => stain.Alpha, value => stain.Alpha = value, alpha, seconds);
}

/// <summary>Hides everything drawn on and below its object while the player has blood switched off.</summary>
public sealed class BleedEffectEnabled : Component
{
    List<Component>? graphics;

    public void EnableEffects(bool enabled)
    {
        graphics ??= Node.GetAllInChildren<Component>(includeInactive: true).FindAll(component => component is Renderer or Image);
        foreach (var graphic in graphics)
            graphic.Enabled = enabled;
    }

    protected override void OnEnabled() => EnableEffects(BaseRoamingData.Instance.SettingRoammingData.EnabledBleedEffect);
}
