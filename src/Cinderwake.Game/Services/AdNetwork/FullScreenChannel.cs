namespace Cinderwake.Game.Services.AdNetwork;

/// <summary>A format that covers the screen with a bill, drawn by <see cref="AdViews"/>.</summary>
public sealed class FullScreenChannel : AdChannel
{
    private int shown;

    public event Action? Displayed;
    public event Action<int>? DisplayFailed;
    public event Action? Clicked;

    /// <summary>The notice has run to its end. Raised before <see cref="Hidden"/>.</summary>
    public event Action? Completed;

    public event Action? Hidden;

    /// <summary>While set, shows fail with this code.</summary>
    public int? DisplayError { get; set; }

    public void Show(string unitId, string placement)
    {
        var hasAd = Take(unitId);
        if ((DisplayError ?? (hasAd && !AdViews.Current.IsNoticeShowing ? null : LocalAdNetwork.WrongState)) is { } code)
        {
            MainThread.Post(() => DisplayFailed?.Invoke(code));
            return;
        }

        AdViews.Current.ShowNotice(shown++, () => Clicked?.Invoke(), isWatched =>
        {
            if (isWatched)
                Completed?.Invoke();
            Hidden?.Invoke();
        });
        Displayed?.Invoke();
        ReportImpression(unitId, placement);
    }
}
