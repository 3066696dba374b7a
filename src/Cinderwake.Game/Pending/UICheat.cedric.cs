namespace Cinderwake.Game.Pending;

public partial class UICheat
{
    /// <summary>toggleCooldownHero is on.</summary>
    public bool IsHeroCooldownOff => false;

    /// <summary>The enemy-stats toggle is on.</summary>
    public bool IsEnemyStatsOn => false;
}
