using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Skills;

/// <summary>
/// One of the four skills that a hero takes into battle. An empty slot shows only its socket, and a click on it tells how to fill it.
/// </summary>
public sealed class UISkillEquip : Component, IView
{
    private const float Side = 72;

    private Button buttonClick = null!;
    private Image imgicon = null!;
    private Node golight = null!;

    public int SkillId { get; private set; }

    public Node View() => Stack(
        Picture("ui/button_round").Size(Side).Alpha(0.45f),
        Clickable(out buttonClick, Icon(out imgicon, Side), Picture("ui/ring").Tint(Palette.Gold).Fill(-4).As(out golight)).Size(Side));

    public void SetData(UnitType unitType, int skillId, bool isSelected, Action<int>? onClick)
    {
        SkillId = skillId;
        var isEmpty = skillId == UnitUserData.EmptySlot;
        buttonClick.Node.SetActive(!isEmpty || onClick != null);
        imgicon.Node.SetActive(!isEmpty);
        buttonClick.SetClick(isEmpty
            ? () => NotificationManager.Instance.SetData(GameLocalize.GetText("hero/empty_slot_hint"))
            : () => onClick?.Invoke(skillId));
        if (!isEmpty)
            imgicon.Sprite = BaseData.Instance.GetIconSkillHero(unitType, skillId);
        golight.SetActive(isSelected);
    }
}
