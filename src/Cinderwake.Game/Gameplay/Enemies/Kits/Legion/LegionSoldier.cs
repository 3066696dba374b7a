namespace Cinderwake.Game.Gameplay.Enemies.Kits.Legion;

/// <summary>One of Deridod's rank and file, who come in two liveries and flinch in two ways.</summary>
public abstract class LegionSoldier : NormalEnemy
{
    public override string? skinName
    {
        get => MathUtility.GetBool() ? "skin_default" : "skin_default_2";
        set { }
    }

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        if (type == AnimationType.get_hurt) type = Either(type, AnimationType.get_hurt_1);
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }
}
