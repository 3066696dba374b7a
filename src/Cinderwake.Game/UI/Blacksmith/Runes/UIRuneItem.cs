/*
 * Draws one socket row and reports clicks on a rune that sits in it. SetData first settles Data,
 * and the picture, texts and click all follow from that and the lock. The effects are started
 * separately by PanelRune, which uses Data to find the row of a destroyed rune.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith.Runes;

/// <summary>One socket on the rune screen: filled, empty, or one that the piece does not have.</summary>
public sealed class UIRuneItem : Component, IView
{
    private const float SocketSize = 76;

    private readonly UIFlash fxSet = new("smith_magic", 44);
    private readonly UIFlash fxDestroy = new("rune_break", 44);
    private UIBaseItem item = null!;
    private Button button = null!;
    private Node goSocket = null!;
    private Node goLock = null!;
    private Label textName = null!;
    private Label textStat = null!;

    /// <summary>
    /// Null for an empty socket and for a locked one.
    /// </summary>
    public BaseItem? Data { get; private set; }

    /// <summary>A rune's stat, with its value coloured by <paramref name="color"/>.</summary>
    public static string Describe(BaseItem rune, Func<string, string> color) =>
        BaseData.Instance.AccessoryData.GetRuneData(rune) is { Stat: var stat } ? $"{stat.GetKey()}: {color(stat.GetValue())}" : "";

    public Node View() => Clickable(out button, ListRow(
        Stack(
            Icon("atlas/Gear#Socket", SocketSize).As(out goSocket),
            Icon(Glyph.Lock).Tint(Palette.Muted).As(out goLock),
            Make(out item).Size(SocketSize).PassThrough(),
            Make(fxSet),
            Make(fxDestroy)).Size(SocketSize),
        Column(Space.XS, Label(out textName, Styles.Heading), Label(out textStat)).Grow()));

    public void SetData(BaseItem? rune, bool isLocked, Action<BaseItem> onClick)
    {
        // The lock wins over a rune, so a locked socket neither shows nor offers one.
        Data = isLocked ? null : rune;
        item.SetData(Data);
        item.Node.SetActive(Data != null);
        // The bare socket is also shown under the lock icon.
        goSocket.SetActive(Data == null);
        goLock.SetActive(isLocked);
        textName.Text = Data?.Name ?? GameLocalize.GetText(isLocked ? "blacksmith/socket_locked" : "gear/empty_socket");
        textName.Color = Data == null ? Palette.Muted : Palette.Of(Data.GetGradeType());
        textStat.Node.SetActive(Data != null);
        textStat.Text = Data == null ? "" : Describe(Data, value => DataUtility.ChangeColor(value, UIEquipmentRune.ValueColor));
        button.Alpha = isLocked ? 0.5f : 1;
        // An empty or locked socket gets no click action. Otherwise the click passes the rune held
        // at this call, not whatever Data holds later.
        button.SetClick(Data is { } held ? () => onClick(held) : null);
    }

    public void SetActiveFX(float seconds) => fxSet.Play(seconds);

    public void SetActiveFXDestroy(float seconds) => fxDestroy.Play(seconds);

    /// <summary>
    /// PanelRune asks each row in turn, and a row whose Data is not this rune does nothing. It
    /// works only until SetData replaces Data.
    /// </summary>
    public void CheckAndShowFxDestroy(BaseItem rune, float seconds)
    {
        if (rune.IsSame(Data))
            SetActiveFXDestroy(seconds);
    }
}
