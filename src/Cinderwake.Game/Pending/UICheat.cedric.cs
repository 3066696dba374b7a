namespace Cinderwake.Game.Pending;

public partial class UICheat
{
    /// <summary>toggleCooldownHero is on.</summary>
    public bool IsHeroCooldownOff => false;
}
