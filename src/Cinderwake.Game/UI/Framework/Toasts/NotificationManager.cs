using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Toasts;

/// <summary>Shows the short messages that need no answer: toasts, the queue of rewards, stat changes and banners.</summary>
public sealed partial class NotificationManager : SingletonMonoBehaviour<NotificationManager>, IView, INotices
{
    static NotificationManager() => Notices.Serve(() => InstanceOrNull);

    private const float RewardSpacing = 1;

    private readonly List<NotificationItem> textToasts = [];
    private readonly List<UINotificationItemReward> rewardToasts = [];
    private readonly Queue<BaseItem> rewards = [];
    private UIAchivementNoti achivementNoti = null!;
    private UIHiddenTreasure hiddenTreasure = null!;
    private Node statColumn = null!;
    private double nextRewardTime;

    /// <summary>How far below the top of the screen the banners stand when nothing is in their way.</summary>
    private const float BannerTop = HeaderHeight + Space.M;

    public Node View() => Layer(CanvasOrder.Toasts,
        Column(Space.XS).Pin(Anchor.Left, 2 * Space.XL).As(out statColumn),
        Make(out achivementNoti).Pin(Anchor.Top, 0, BannerTop),
        Make(out hiddenTreasure).Pin(Anchor.TopRight, Space.L, BannerTop)).PassThrough();

    public void SetData(string text) => ShowText(text);

    /// <summary>Warms a text toast that the fight being loaded may show.</summary>
    public void Warm(string text)
    {
        var toast = Take(textToasts, Node);
        toast.Node.SetActive(false);
        toast.Warm(text);
    }

    public void SetRewardItem(BaseItem item) =>
        ShowText($"{GameLocalize.GetText("common/you_have_received")} {DataUtility.Counted($"{item.Quantity}", GameLocalize.GetItemCountedName(item))}", item);

    /// <summary>Queues a reward; the queue is announced one a second, in game time.</summary>
    public void SetDataReward(BaseItem item) => rewards.Enqueue(item);

    public void SetDataReward(IEnumerable<BaseItem> items)
    {
        foreach (var item in items)
            rewards.Enqueue(item);
    }

    public void ShowAchivement(Sprite? icon, string title, string decription) => achivementNoti.SetData(icon, title, decription);

    public void ShowAchivement(IQuest quest, int level)
    {
        var definition = quest.LocalData;
        var goal = definition.Levels[level].Count;
        ShowAchivement(definition.GetSpriteIcon(), definition.GetTitle(goal), definition.GetDecription(goal));
    }

    public void ShowHideChest(BaseItem item) => hiddenTreasure.SetData(item);

    // Late, once the toasts' tweens have placed them for this frame.
    protected override void OnLateUpdate()
    {
        KeepBannersClear();
        KeepClearOfResult();
        KeepStackInRoom();
    }

    /// <summary>
    /// Keeps the newest toast clear of what the result on top shows as that changes, as when its texts are filled in, or a banner
    /// comes, after the toast began.
    /// </summary>
    private void KeepClearOfResult()
    {
        foreach (var toast in textToasts)
        {
            if (toast.Node.ActiveSelf && toast.Resting && PlaceClearOfResult(toast.Height, toast.Width) is var (shift, stays))
                toast.Shift(shift, stays);
        }
    }

    /// <summary>What the panel on top shows that toasts and banners keep clear of: a result's ribbon, cards and texts.</summary>
    private static List<Rect> Obstacles(bool textsOnly = false) =>
        MenuManager.InstanceOrNull?.GetPanelTop()?.ToastObstacles(textsOnly) ?? [];

    /// <summary>The banners that show, each laid out as it stands this frame.</summary>
    private IEnumerable<Widget> ShownBanners()
    {
        foreach (var banner in new[] { achivementNoti.Shown, hiddenTreasure.Shown })
        {
            if (banner is null)
                continue;
            banner.UpdateLayout();
            yield return banner;
        }
    }

    private static bool Meets(Rect a, Rect b, float gap = 0) =>
        a.Left < b.Right + gap && b.Left < a.Right + gap && a.Top < b.Bottom + gap && b.Top < a.Bottom + gap;

    /// <summary>
    /// A banner that would lie over the top of a result or of a popup's plate stands above it, clearly apart, where the screen has
    /// room for it there. Over a result whose card leaves too little room above it, the banner stands at the top of the screen,
    /// over the card's upper edge but clear of its title and every other text; else where it always stands.
    /// </summary>
    private void KeepBannersClear()
    {
        if (achivementNoti.Shown is null && hiddenTreasure.Shown is null)
            return;
        var obstacles = Obstacles();
        if (MenuManager.InstanceOrNull?.GetPanelTop()?.PlateBounds is { } plate)
            obstacles.Add(plate);
        foreach (var banner in ShownBanners())
        {
            // Where it stands when nothing is in its way, and so where it starts to look for room.
            var bounds = banner.Bounds;
            var start = bounds.Top + BannerTop - banner.AnchorOffset.Y;
            var top = start;
            for (var moved = true; moved && top >= Space.S;)
            {
                moved = false;
                var at = new Rect(bounds.X, top, bounds.Width, bounds.Height);
                foreach (var obstacle in obstacles)
                {
                    if (Meets(at, obstacle, Space.S))
                        (top, moved) = (obstacle.Top - Space.M - bounds.Height, true);
                }
            }
            if (top < Space.S && AtTopIsClearOfTexts(new Rect(bounds.X, Space.S, bounds.Width, bounds.Height)))
                top = Space.S;
            var offset = top >= Space.S ? BannerTop - (start - top) : BannerTop;
            if (banner.AnchorOffset.Y != offset)
                banner.AnchorOffset = banner.AnchorOffset with { Y = offset };
        }
    }

    private static bool AtTopIsClearOfTexts(Rect at)
    {
        var texts = Obstacles(textsOnly: true);
        return texts.Count > 0 && !texts.Exists(text => Meets(at, text, Space.XS));
    }

    protected override void OnUpdate()
    {
        if (rewards.Count == 0 || nextRewardTime >= Time.NowExact || Time.Delta == 0)
            return;
        nextRewardTime = Time.NowExact + RewardSpacing;
        Take(rewardToasts, Node).SetData(rewards.Dequeue());
    }

    /// <summary>
    /// A text toast that newer ones have lifted into the header's strip, onto a banner that shows above it, or into the title of the
    /// popup (or the ribbon of the result) that it passes over, gives way, so that a burst of toasts keeps as many as there is room
    /// for and never lays one over the header, a banner or a title.
    /// </summary>
    private void KeepStackInRoom()
    {
        var title = textToasts.Exists(toast => toast.Node.ActiveSelf && toast.Lifted)
            ? MenuManager.InstanceOrNull?.GetPanelTop()?.ToastClearance
            : null;
        List<Rect>? obstacles = null;
        foreach (var toast in textToasts)
        {
            if (!toast.Node.ActiveSelf || !toast.Lifted)
                continue;
            var bounds = toast.Bounds;
            var ceiling = HeaderHeight;
            // A toast whose path runs above the popup never meets its title; one that runs under the title stops below it.
            if (title is var (popup, depth) && popup.Left < bounds.Right && bounds.Left < popup.Right && bounds.Bottom > popup.Top)
                ceiling = Math.Max(ceiling, popup.Top + depth);
            foreach (var banner in ShownBanners())
            {
                if (banner.Bounds is var plate && plate.Left < bounds.Right && bounds.Left < plate.Right)
                    ceiling = Math.Max(ceiling, plate.Bottom);
            }
            if (bounds.Top < ceiling || (obstacles ??= Obstacles()).Exists(obstacle => Meets(bounds, obstacle)))
                toast.GiveWay();
        }
    }

    /// <summary>
    /// Starts a text toast, with those still up lifted above it. A text that is still up starts again from below instead of
    /// laying a second copy over the first, as when a locked button is pressed twice.
    /// </summary>
    private void ShowText(string text, BaseItem? item = null)
    {
        var toast = textToasts.Find(toast => toast.Node.ActiveSelf && toast.Text == text) ?? Take(textToasts, Node);
        toast.SetData(text, item);
        if ((PlaceClearOfResult(toast.Height, toast.Width) ?? PlaceClearOfPopup(toast.Height)) is var (shift, stays))
            toast.Shift(shift, stays);
        foreach (var older in textToasts)
        {
            if (older != toast && older.Node.ActiveSelf)
                older.Lift(toast.Height + Space.S);
        }
    }

    /// <summary>
    /// Where a toast crosses none of the texts, cards and ribbon of the result on top, nor a banner that shows: how far to move its
    /// path, not at all where it crosses none, else the least way down that clears them, else the least way up; and, where the
    /// screen has no such room for its drift, where it can stand still instead. Null when no result is on top, or the screen has
    /// room for neither, so that it keeps clear of the ribbon alone.
    /// </summary>
    private (float Shift, bool Stays)? PlaceClearOfResult(float height, float width)
    {
        var obstacles = Obstacles();
        if (obstacles.Count == 0 || Node.Get<Widget>() is not { } layer)
            return null;
        foreach (var banner in ShownBanners())
            obstacles.Add(banner.Bounds);
        var middle = layer.Size / 2;

        float? Search(bool drifts)
        {
            // The rows (y down) of the path's top at the end of its drift and of its bottom at its start, for a shift upwards.
            float Top(float shift) => middle.Y - (drifts ? NotificationItem.End.Y : NotificationItem.Start.Y) - shift - height / 2;
            float Bottom(float shift) => middle.Y - NotificationItem.Start.Y - shift + height / 2;
            Rect Path(float shift) => new(middle.X - width / 2, Top(shift), width, Bottom(shift) - Top(shift));
            bool Clear(float shift) => Top(shift) >= HeaderHeight && Bottom(shift) <= layer.Size.Y - Space.S
                && !obstacles.Exists(obstacle => Meets(Path(shift), obstacle, Space.S));

            if (Clear(0))
                return 0;
            List<float> downs = [], ups = [];
            foreach (var obstacle in obstacles)
            {
                // Just below the obstacle, or just above it.
                downs.Add(Top(0) - obstacle.Bottom - Space.M);
                ups.Add(Bottom(0) - obstacle.Top + Space.M);
            }
            foreach (var shift in downs.Where(shift => shift < 0).OrderByDescending(shift => shift).Concat(ups.Where(shift => shift > 0).Order()))
            {
                if (Clear(shift))
                    return shift;
            }
            return null;
        }

        return Search(drifts: true) is { } drift ? (drift, false) : Search(drifts: false) is { } still ? (still, true) : null;
    }

    /// <summary>
    /// How far to move a toast's path so that it never crosses the popup on top, or the ribbon of a result: below the popup or
    /// ribbon where there is room, else above it. A popup too tall for either, such as one that lists notes, has its title and
    /// first rows at the top, where a player starts to read: there the toast stands still over the foot of its plate, where what
    /// it lists runs on out of sight.
    /// </summary>
    private (float Shift, bool Stays) PlaceClearOfPopup(float height)
    {
        if (MenuManager.InstanceOrNull?.GetPanelTop()?.ToastClearance is not var (plate, _) || Node.Get<Widget>() is not { } layer)
            return (0, false);
        var middle = layer.Size.Y / 2;
        // Screen rows (y down) of the toast's top at the end of its drift and of its bottom at its start, for a given shift.
        float Top(float shift) => middle - NotificationItem.End.Y - shift - height / 2;
        float Bottom(float shift) => middle - NotificationItem.Start.Y - shift + height / 2;
        if (Bottom(0) < plate.Top || Top(0) > plate.Bottom)
            return (0, false);
        var below = Top(0) - plate.Bottom - Space.S;
        var above = Bottom(0) - plate.Top + Space.S;
        var (fitsBelow, fitsAbove) = (Bottom(below) <= layer.Size.Y - Space.S, Top(above) >= Space.S);
        if (fitsBelow)
            return (below, false);
        if (fitsAbove)
            return (above, false);
        // Standing still, its middle on the plate's lower edge, and inside the screen.
        var still = middle - NotificationItem.Start.Y - Math.Min(plate.Bottom, layer.Size.Y - Space.S - height / 2);
        return (still, true);
    }

    private static T Take<T>(List<T> pool, Node parent) where T : Component, IView, new()
    {
        if (pool.Find(toast => !toast.Node.ActiveSelf) is not { } free)
        {
            pool.Add(free = Create<T>());
            parent.AddChild(free.Node);
        }

        // The newest lies over the older ones on the same path.
        free.Node.SiblingIndex = parent.Children.Count;
        return free;
    }
}
