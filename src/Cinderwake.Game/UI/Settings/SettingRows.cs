using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Settings;

/// <summary>The pieces that the lines of the settings popup are made of.</summary>
internal static class SettingRows
{
    // Room for the longest setting's name at full size, in every language.
    private const float LabelWidth = 172;

    public static Node Line(Glyph glyph, string key, params Node[] controls) =>
        ListRow([Icon(glyph), Label(key).OneLine().Width(LabelWidth), .. controls]).Pad(Space.M, 0).Height(58);

    /// <summary>A few short options side by side, one of them lit.</summary>
    public static Node Choices(out TabBar choices, params string[] keys)
    {
        Node[] options = [.. keys.Select(Option)];
        return Grid(options.Length, options).Gap(Space.XS).AlignSelf(Align.Center).With(choices = new TabBar(options));
    }

    private static Node Option(string key) => SideTab(out _, key)
        .Set<TabButton>(tab => tab.Caption!.Node.Centered().OneLine()).MinWidth(0).Height(CompactHeight).Pad(Space.S, 0);
}
