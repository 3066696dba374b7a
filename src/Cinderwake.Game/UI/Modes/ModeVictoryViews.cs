using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes;

/// <summary>What the modes' victory screens show alike.</summary>
public static class ModeVictoryViews
{
    /// <summary>The ribbon over the hero who did most.</summary>
    public static Node Splash(out UIHero hero, out Widget ribbon) => Column(Space.XS,
        Rays(Palette.Gold.WithAlpha(0.22f), 580),
        Stack(Picture("ui/results#ribbon"), Label("campaign/victory", Styles.Display).Pad(new Insets(0, 0, 0, Space.M))).Size(420, 96).As(out ribbon),
        Make(out hero).Height(370),
        Row(Space.S, Icon(Glyph.Crown), Label("campaign/mvp", Styles.Heading).OneLine().Outlined()).Centered()).Width(420);
}
