namespace Cinderwake.Game.Foundation;

/// <summary>The passing messages of the screens, as the layers below them ask for them: a line, a reward, a find.</summary>
public interface INotices
{
    void SetData(string text);

    /// <summary>Queues a reward; the queue is announced one a second, in game time.</summary>
    void SetDataReward(BaseItem item);

    void SetDataReward(IEnumerable<BaseItem> items);
    void ShowHideChest(BaseItem item);
    void ShowAchivement(Sprite? icon, string title, string decription);
    void CompleteStage(int chapter, ChapterMode mode, int stage);
    void OwnedHunter(UnitType unit);
    void OwnedSkin(int skinId);
    void RequireConnect();
    void CantShowAds();
}

/// <summary>Where the notices are shown, once the screens have made their layer for them; null until then.</summary>
public static class Notices
{
    private static Func<INotices?> find = static () => null;

    public static INotices? Current => find();

    /// <summary>Called by the layer that shows them, before its first instance exists.</summary>
    public static void Serve(Func<INotices?> finder) => find = finder;
}
