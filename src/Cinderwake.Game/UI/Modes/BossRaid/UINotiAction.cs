using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossRaid;

/// <summary>
/// "Don't ask again" on a confirmation. A tap only turns the tick; the popup's buttons post <see cref="EventID.OnNotiActionSave"/>,
/// and only then is the answer kept, until the game is closed.
/// </summary>
public sealed class UINotiAction(ActionType actionType) : Component, IView
{
    private Node selected = null!;
    private Button buttonSelect = null!;

    public ActionType ActionType => actionType;
    public bool IsTicked => selected.ActiveSelf;

    private static NotiActionData Record => GameData.Instance.NotiActionData;

    public Node View() => Clickable(out buttonSelect, Row(Space.S, TickBox(out selected), Label("boss_raid/dont_ask_again", Styles.Note)));

    protected override void OnCreated()
    {
        buttonSelect.Node.Named($"DontAsk{actionType}");
        buttonSelect.Clicked += () => selected.SetActive(!selected.ActiveSelf);
        this.Listen(EventID.OnNotiActionSave, HanldOnNotiActionSave);
    }

    protected override void OnEnabled() => Refresh();

    public void Refresh() => selected.SetActive(Record.GetAction(actionType));

    public void HanldOnNotiActionSave() => Record.SetAction(actionType, selected.ActiveSelf);
}
