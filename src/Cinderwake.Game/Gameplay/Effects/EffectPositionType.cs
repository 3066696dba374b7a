namespace Cinderwake.Game.Gameplay.Effects;

/// <summary>The point of a unit that an effect sits on.</summary>
public enum EffectPositionType
{
    None = -1,
    Bot,
    Mid,
    Top,
    Wrist_R,
    Wrist_L,
    Ankle_R,
    Ankle_L,
    Chest,
    Head,
    UpperTop,
}
