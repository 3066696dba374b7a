/*
 * Shows a fixed pool of effect icons and a shield with a stack count. The constructor gives Show
 * to an EffectWatch as its callback; SetData then only passes the unit to that watch, and Show
 * redraws the pool from the list it receives. The shield is separate: SetWighard sets it, and
 * enabling the component hides it.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Hud;

/// <summary>A unit's status icons on the HUD, and the stacks of the Wighard set.</summary>
public sealed class UIBattleEffects : Component, IView
{
    private readonly Image[] icons = new Image[EffectWatch.MostIcons];
    private readonly EffectWatch watch;
    private Node goSetWighard = null!;
    private Label textSetWighard = null!;

    public UIBattleEffects() => watch = new EffectWatch(Show);

    public int Count => icons.Count(icon => icon.Node.ActiveSelf);

    public Node View() => Row(2,
    [
        .. Enumerable.Range(0, icons.Length).Select(index => Icon(out icons[index], IconSize.Small).Hidden()),
        Icon(Glyph.Shield).Tint(Palette.Steel).Holding(Label(out textSetWighard, Styles.Tag).Fill()).Hidden().As(out goSetWighard),
    ]);

    public void SetData(IUnit unit) => watch.Follow(unit);

    public void SetWighard(int stack)
    {
        goSetWighard.SetActive(stack > 0);
        textSetWighard.Text = $"{stack}";
    }

    protected override void OnEnabled() => goSetWighard.SetActive(false);

    private void Show(IReadOnlyList<EffectType> types)
    {
        // Icons fill from the first slot: two types light slots 0 and 1 and hide the rest. Types
        // beyond the pool's length are not drawn.
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i].Node.SetActive(i < types.Count);
            if (i < types.Count)
                icons[i].Sprite = BaseData.Instance.GetEffectIcon(types[i]);
        }
    }
}
