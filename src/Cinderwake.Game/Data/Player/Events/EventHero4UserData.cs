namespace Cinderwake.Game.Data.Player.Events;

/// <summary>
/// Althea's event: the pre-orders taken in the days before its start time, for which its schedule opens it early, then her path.
/// A pre-order bought then waits to be claimed on the pre-order page once the event proper has begun.
/// </summary>
public sealed class EventHero4UserData() : HeroEventUserData<Hero4BundleUserData>(BattlePassType.Hero4)
{
    [Saved("10")] public List<PreOrderHero4UserData> PreOrders { get; } = [];
    [Saved("12")] public bool ClaimedPreOrder { get; private set; }

    public long TimeEndPreOrder => StartTime;
    public long TimeRemainEndPreorder => StartTime - Clock.NowInSeconds;
    public bool IsPreOrder => IsOpen() && TimeRemainEndPreorder > 0;
    public bool IsPath => IsOpen() && TimeRemainEndPreorder <= 0;

    public PreOrderHero4UserData GetPreOrder(int id) => PreOrders.GetOffer(id);

    public PreOrderHero4UserData? GetPreOrderBougth() => PreOrders.Find(order => order.IsBuy);

    public bool CanBuyPreOrder() => IsPreOrder && GetPreOrderBougth() == null;

    public bool CanShowNoti() => IsPath && GetPreOrderBougth() != null && !ClaimedPreOrder;

    public void BuyPreOrder(int id)
    {
        ClaimedPreOrder = false;
        GetPreOrder(id).Buy(canSave: true);
        SaveData();
    }

    public void ClaimPreOrder()
    {
        ClaimedPreOrder = true;
        SaveData();
    }

    public override void RefreshData()
    {
        if (IsPath)
            base.RefreshData();
    }

    public override void ResetData(object? data)
    {
        base.ResetData(data);
        PostUnclaimedPreOrder();
        PreOrders.Clear();
    }

    /// <summary>A pre-order that was paid for and not claimed is not lost to the new run: its rewards come by mail.</summary>
    private void PostUnclaimedPreOrder()
    {
        if (ClaimedPreOrder || GetPreOrderBougth() is not { } order)
            return;

        var mail = Player.EmailRoamingData;
        mail.AddEmail(EmailType.AltheaPreOrder + order.Id, Clock.NowInSeconds);
        mail.SaveData();
        ClaimedPreOrder = true;
        Log.Info($"[Event] Pre-order {order.Id} of {EventType} sent by mail");
    }
}
