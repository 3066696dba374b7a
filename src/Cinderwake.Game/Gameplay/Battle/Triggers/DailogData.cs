namespace Cinderwake.Game.Gameplay.Battle.Triggers;

/// <summary>Who can speak in a dialogue.</summary>
public enum DailogStepType { None = -1, NPC = 0, Cedric = 1, Mirianne = 2, Deridod_Swordman = 3, Leonard = 4, Althea = 5, Elthered = 6 }

/// <summary>One line of a dialogue; its text is a term of the tutorial tab.</summary>
public sealed record DailogData(DailogStepType UnitType, bool IsLeft, string TextKey);
