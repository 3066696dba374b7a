using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Skills;

/// <summary>One of the four skills that a hero takes into battle. An empty slot shows only its socket.</summary>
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
        buttonClick.Node.SetActive(skillId != UnitUserData.EmptySlot);
        buttonClick.SetClick(() => onClick?.Invoke(skillId));
        imgicon.Sprite = BaseData.Instance.GetIconSkillHero(unitType, skillId);
        golight.SetActive(isSelected);
    }
}
