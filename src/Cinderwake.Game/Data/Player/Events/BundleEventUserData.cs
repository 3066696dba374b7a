namespace Cinderwake.Game.Data.Player.Events;

/// <summary>An event whose bundles can be bought once in each run.</summary>
public abstract class BundleEventUserData<T> : BaseEventOnlineUserData where T : FlashSaleUserData, new()
{
    public abstract List<T> Bundle { get; }

    public T GetBundle(int id) => Bundle.GetOffer(id);

    public void BuyBundle(int id)
    {
        GetBundle(id).Buy(canSave: false);
        SaveData();
    }

    public override void ResetData(object? data)
    {
        base.ResetData(data);
        Bundle.Clear();
    }
}

/// <summary>The Black Friday sale.</summary>
public sealed class EventBlackFridayUserData : BundleEventUserData<EventBlackFridayBundleUserData>
{
    [Saved("10")] public override List<EventBlackFridayBundleUserData> Bundle { get; } = [];
}
