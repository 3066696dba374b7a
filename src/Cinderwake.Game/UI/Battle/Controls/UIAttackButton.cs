namespace Cinderwake.Game.UI.Battle.Controls;

/// <summary>Holding and releasing the attack button drive the hero's combo and charged attack.</summary>
public sealed class UIAttackButton(Button button) : Component
{
    private static BaseHero? Hero => BattleManager.InstanceOrNull?.Player;

    public static void Press(BaseHero? hero)
    {
        hero?.DoHoldAttack();
        hero?.OnControlAttackDown();
    }

    protected override void OnCreated()
    {
        button.Pressed += () => Press(Hero);
        button.Released += () => Hero?.OnControlAttackUp();
    }
}
