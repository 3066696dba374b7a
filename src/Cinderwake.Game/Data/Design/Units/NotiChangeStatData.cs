namespace Cinderwake.Game.Data.Design.Units;

/// <summary>One line of the notice that tells the player how a stat changed.</summary>
public sealed record NotiChangeStatData(CustomStatKeyType Key, float Value, bool IsPercent);
