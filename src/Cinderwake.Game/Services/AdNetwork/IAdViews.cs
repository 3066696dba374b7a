namespace Cinderwake.Game.Services.AdNetwork;

/// <summary>How the network's formats look: a bill over the screen and a strip along an edge. The screens draw them.</summary>
public interface IAdViews
{
    /// <summary>Whether a bill is up.</summary>
    bool IsNoticeShowing { get; }

    /// <param name="number">The bills take turns.</param>
    /// <param name="onClosed">Told whether the notice ran to its end.</param>
    void ShowNotice(int number, Action onClicked, Action<bool> onClosed);

    /// <summary>A strip with the game's name along the top or the bottom edge, kept across scenes.</summary>
    Node ShowBanner(BannerAnchor position, Color background);
}

/// <summary>The one drawer of the formats, found by discovery.</summary>
public static class AdViews
{
    private static IAdViews? views;

    public static IAdViews Current => views ??= Discovery.All<IAdViews>().Single();
}
