namespace Cinderwake.Game.Gameplay.Modes.Survival;

/// <summary>What the HUD needs of a running survival battle.</summary>
public interface ISurvivalBattle
{
    bool ForceDisableShowSoulStone { get; set; }

    long GetTotalRewardPoint();

    /// <summary>The wave line of the battle screen.</summary>
    string WaveText { get; }

    /// <summary>Offers to skip the early waves.</summary>
    void OnClickSkipSurvival(Action? callback);

    /// <summary>The offer to skip as its popup would show it now, or null when none is offered.</summary>
    PopupWatchAdsData? SkipOffer();
}
