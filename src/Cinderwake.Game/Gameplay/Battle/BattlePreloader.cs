namespace Cinderwake.Game.Gameplay.Battle;

/// <summary>Reads and rasterises behind the loading screen whatever a fight may bring on.</summary>
public static class BattlePreloader
{
    public static void Heroes(params ReadOnlySpan<UnitType> heroes)
    {
        foreach (UnitType hero in heroes)
            if (hero != UnitType.None) UnitManager.Instance.PreloadUnit(hero);
    }
}
