namespace Cinderwake.Game.Gameplay.Battle.Triggers;

/// <summary>Cuts to the boss camera for a while; in the boss modes as soon as the map is there.</summary>
public sealed class TriggerCamera(CameraData shot) : Component
{
    private bool isTriggered;

    protected override void OnEnabled()
    {
        isTriggered = false;
        if (BattleStartData.Instance.Kit.OpensOnBoss) Fire();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isTriggered || !other.AsHero()) return;
        Fire();
        Node.SetActive(false);
    }

    private void Fire()
    {
        isTriggered = true;
        BattleManager.Instance.CutSceneBoss.TriggerCamera(true, shot.OrthoSize, shot.LocalPosition, shot.TimeDelayShowNearCamera);
    }
}

/// <summary>Widens or narrows the view while the hero is inside.</summary>
public sealed class TriggerCameraNear(float orthoSize, float radius) : Component
{
    public bool IsSetDefaultCamera { get; init; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AsHero()) CameraController.Instance.SetDataCameraNear(orthoSize, radius);
    }

    // The hero who is swapped out leaves after the one who replaces it has entered.
    protected override void OnTriggerExit(Collider other)
    {
        if (IsSetDefaultCamera && other.AsHero() is { } hero && hero == BattleManager.InstanceOrNull?.Player)
            CameraController.InstanceOrNull?.SetDataDefaultCameraNear();
    }
}

/// <summary>Plays a sequence of shots, and stays on the last.</summary>
public sealed class TriggerCameras(IReadOnlyList<CameraData> datas) : Component
{
    private int index;

    public void HandleComplete()
    {
        if (index++ < datas.Count) datas[index - 1].TriggerCamera(HandleComplete);
    }

    protected override void OnEnabled() => index = 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (index > 0 || !other.AsHero()) return;
        Node.SetActive(false);
        HandleComplete();
    }
}
