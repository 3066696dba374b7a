namespace Cinderwake.Game.UI.Battle.Modes;

/// <summary>What the HUD needs of a running arena battle.</summary>
public interface IArenaBattle
{
    float TimePlaying { get; }

    /// <summary>The share of health that the opponent's reserve hero has left.</summary>
    float GetHealthPercentUnitSub();

    void OnComplete(BattleResultType result);
}

/// <summary>The arena manager, as the HUD sees it.</summary>
public sealed class ArenaBattle(Gameplay.Modes.Arena.ArenaManager manager) : IArenaBattle
{
    public float TimePlaying => manager.TimePlaying;

    public float GetHealthPercentUnitSub() => manager.GetHealthPercentUnitSub();

    public void OnComplete(BattleResultType result) => manager.OnComplete(result);
}
