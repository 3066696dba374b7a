namespace Cinderwake.Game.Services.AdNetwork;

/// <summary>A banner's place on a grid of three by three, counted along the rows.</summary>
public enum BannerAnchor { TopCenter = 1, BottomCenter = 7 }

/// <summary>The format that is a strip with the game's name on it.</summary>
public sealed class BannerChannel : AdChannel
{
    private Node? strip;

    public BannerAnchor Position { get; private set; }
    public Color Background { get; set; }
    public string Placement { get; set; } = "";

    public void Create(string unitId, BannerAnchor position)
    {
        Position = position;
        Load(unitId);
    }

    public void Show(string unitId)
    {
        if (strip != null || !IsReady(unitId))
            return;

        strip = AdViews.Current.ShowBanner(Position, Background);
        ReportImpression(unitId, Placement);
    }

    public void Hide()
    {
        strip?.Destroy();
        strip = null;
    }

    public void Destroy(string unitId)
    {
        Hide();
        Take(unitId);
    }
}
