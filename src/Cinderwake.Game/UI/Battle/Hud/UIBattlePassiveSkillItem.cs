using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Hud;

/// <summary>A passive skill and the stacks it has built up.</summary>
public sealed class UIBattlePassiveSkillItem : Component, IView
{
    private Image bg = null!;
    private Image icon = null!;
    private Label textStack = null!;

    public Node View() => Icon(out bg).Holding(
        Icon(out icon, 34).Pin(Anchor.Center),
        Label(out textStack, Styles.Tag).Pin(Anchor.BottomRight, 0, -4)).Hidden();

    public void SetData(UnitType unitType, BattlePassiveSkillData data)
    {
        bg.Sprite = Background(unitType);
        icon.Sprite = BaseData.Instance.GetIconSkillPassiveHero(unitType, data.SkillId);
        textStack.Text = $"{data.Stack}";
    }

    /// <summary>Warms the pictures this shows for a hero's passive, which first builds up stacks in the middle of a fight.</summary>
    public void Warm(UnitType unitType, int skillId)
    {
        bg.WarmAs(Background(unitType));
        icon.WarmAs(BaseData.Instance.GetIconSkillPassiveHero(unitType, skillId));
    }

    private static Sprite? Background(UnitType unitType) =>
        BaseData.Instance.GetBackgroundPassiveHero(unitType) ?? Art.Get("ui/button_round");
}
