namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>The ways in which a map's objects tell who has touched them.</summary>
public static class MapContacts
{
    private const float BlowReach = 20;

    public static BaseHero? AsHero(this Collider other) => other.Node.Get<BaseHero>();

    public static IUnit? AsAlly(this Collider other) => other.Node.Get<IUnit>() is { TeamType: TeamType.Ally } unit ? unit : null;

    public static bool IsHitbox(this Collider other) => other.Name.Contains("hitbox");

    /// <summary>A combo strike or an ordinary shot of the player's side, with the hero near the object.</summary>
    public static bool IsPlayerBlow(this Collider other, Vector2 target, bool chargeCounts)
    {
        if (BattleManager.InstanceOrNull?.Player is not { } hero || Vector2.Distance(hero.Position, target) > BlowReach) return false;
        if (other.Node.Parent?.Parent?.Get<DynamicUnit>() is { TeamType: TeamType.Ally, AnimationType: var clip }
            && (clip.IsAnimationComboAttack() || (chargeCounts && clip == AnimationType.attack_charge))) return true;
        return other.Node.Get<IBullet>() is { IsBulletAlly: true, AttackType: AttackType.Range };
    }

    /// <summary>Switches the object off, and answers false, when it belongs to a difficulty other than the battle's.</summary>
    public static bool KeepOnlyIn(this Node node, ChapterMode? difficulty)
    {
        if (difficulty is null || difficulty == BattleStartData.Instance.ChapterMode) return true;
        node.SetActive(false);
        return false;
    }

    public static void SetAllActive(this IReadOnlyList<Node> nodes, bool active)
    {
        for (int i = 0; i < nodes.Count; i++)
            if (nodes[i]) nodes[i].SetActive(active);
    }
}
