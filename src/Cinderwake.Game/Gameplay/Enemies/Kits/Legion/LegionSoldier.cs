namespace Cinderwake.Game.Gameplay.Enemies.Kits.Legion;

/// <summary>One of Deridod's rank and file, who come in two liveries and flinch in two ways.</summary>
public abstract class LegionSoldier : NormalEnemy
{
    public override string? skinName
    {
        get => MathUtility.GetBool() ? "skin_default" : "skin_default_2";
        set { }
    }

    protected override AnimationType ChooseClip(AnimationType type) =>
        type == AnimationType.get_hurt ? Either(type, AnimationType.get_hurt_1) : type;
}
