using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Skills;

/// <summary>A small flag that names one trait of a skill, such as "Stun".</summary>
public sealed class UISkillTypeTag : Component, IView
{
    private Label text = null!;

    public Node View() => Tag(out text, Palette.Line);

    public void SetData(UISkillType type) => text.Text = GameLocalize.GetTextTab(DataUtility.ToStringLower(type), "hero");
}
