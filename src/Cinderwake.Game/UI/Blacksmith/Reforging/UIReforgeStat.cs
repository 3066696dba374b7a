using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith.Reforging;

/// <summary>A sub stat's picture, name and value.</summary>
public sealed class UIReforgeSubStat : Component, IView
{
    private Image icon = null!;
    private Label textWakes = null!;
    private Label textKey = null!;
    private Label textValue = null!;

    public Node View() => Row(Space.S,
        Icon(out icon, 32),
        Column(Space.None,
            Row(Space.XS, Label(out textWakes, Styles.Note).Hidden(), Label(out textKey, Styles.Note).OneLine().Grow()),
            Label(out textValue, Styles.Value)).Justify(Align.Center).Grow());

    public string NameShown => textKey.Text;

    /// <summary>The level named before a sleeping stat, or null for one that counts.</summary>
    public string? WakesShown => textWakes.Node.ActiveSelf ? textWakes.Text : null;

    /// <param name="wakesAt">The level at which a stat that still sleeps starts to count, which is then named before it.</param>
    public void SetData(SubStatUserData stat, Color color, int? wakesAt = null)
    {
        SetData(UIBonusLine.IconOf(stat.Key), stat.GetKey(), "+" + stat.GetTotalValue(), wakesAt == null ? color : Palette.Muted);
        textWakes.Node.SetActive(wakesAt != null);
        if (wakesAt is { } level) (textWakes.Text, textWakes.Color) = (GameLocalize.GetTextFormat("common/level_sub_stat", level), Palette.Muted);
    }

    public void SetData(Sprite? sprite, string name, string value, Color color)
    {
        (icon.Sprite, textKey.Text, textValue.Text, textValue.Color) = (sprite, name, value, color);
        textWakes.Node.SetActive(false);
    }
}

/// <summary>One position among a piece's sub stats: what it holds, what it held before a reforge, and its lock.</summary>
public sealed class UIReforgeStat : Component, IView
{
    private UIReforgeSubStat subStatOld = null!;
    private UIReforgeSubStat subStatNew = null!;
    private Node goStatNew = null!;
    private Node goLocked = null!;
    private Button buttonLock = null!;

    public Button ButtonLock => buttonLock;
    public string NameShown => subStatOld.NameShown;
    public string? WakesShown => subStatOld.WakesShown;

    public Node View() => ListRow(
        Picture("ui/row_lit").Fill().As(out goLocked),
        Make(out subStatOld).Width(200),
        Row(Icon(Glyph.ArrowRight, IconSize.Tiny), Make(out subStatNew).Grow()).As(out goStatNew),
        Spacer(),
        IconButton(out buttonLock, Glyph.Unlock, CompactHeight)).Gap(Space.S).Pad(Space.M, 0).MinHeight(56);

    /// <param name="before">What the last reforge replaced, if it is to be shown.</param>
    /// <param name="wakesAt">For a stat that the piece's level has not woken yet, the level that wakes it, as the piece's details say.</param>
    public void SetData(SubStatUserData stat, SubStatUserData? before, bool isLocked, Action onClickLock, int? wakesAt = null)
    {
        var showsChange = before != null && !isLocked;
        subStatOld.SetData(showsChange ? before! : stat, showsChange ? Palette.Muted : Palette.Parchment, wakesAt);
        subStatNew.SetData(stat, Palette.Gold, wakesAt);
        goStatNew.SetActive(showsChange);
        goLocked.SetActive(isLocked);
        buttonLock.Icon!.Sprite = SpriteOf(isLocked ? Glyph.Lock : Glyph.Unlock);
        buttonLock.Icon.Color = isLocked ? Palette.Gold : Palette.Muted;
        buttonLock.SetClick(onClickLock);
    }
}
