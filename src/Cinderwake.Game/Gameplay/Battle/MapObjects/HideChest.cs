namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>A stage's secret. What it holds is paid with the stage's rewards, and only once.</summary>
public sealed class HideChest : FlagMap
{
    private static bool IsTaken => BattleStartData.Instance.GetCurrentStageUserData().RewardHideChest;

    public override void TriggerEnter()
    {
        base.TriggerEnter();
        if (IsTaken || BattleStartData.Instance.GetCurrentStageData().GetItemHideCheat() is not { } item) return;
        Notices.Current!.ShowHideChest(item);
        GameData.Instance.hideCheat = item;
    }

    protected override bool Accepts(Collider other) => other.IsPlayerBlow(Position, chargeCounts: true);

    protected override void OnStarted()
    {
        if (IsTaken) Node.SetActive(false);
    }
}
