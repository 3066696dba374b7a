/*
 * Reads the hero's dash charges and cooldown at each update, draws them through CooldownRing and
 * pulses when a charge has come back; until SetData gives it a hero, it leaves the ring alone.
 */
namespace Cinderwake.Game.UI.Battle.Controls;

/// <summary>The dash button's ring, which mirrors the hero's own charges.</summary>
public sealed class UICountDowDash : CooldownRing
{
    private BaseHero? hero;
    private float dashColdown;
    private int maxDashStack;
    private int currentDashStackOld;

    public void SetData(BaseHero player)
    {
        hero = player;
        dashColdown = player.DashColdown > 0 ? player.DashColdown : ConfigConstants.timeDefaultDashColdown;
        // At least one, because Show divides by it.
        maxDashStack = Math.Max(1, player.GetMaxDashStack());
        // Starting from the hero's present count keeps the charges he already holds from setting
        // off the pulse.
        currentDashStackOld = player.GetCurrentDashStack();
        ShowSectors(maxDashStack);
        Show(maxDashStack, maxDashStack, 0, dashColdown);
    }

    protected override void OnUpdate()
    {
        if (hero == null)
            return;
        var stack = hero.GetCurrentDashStack();
        Show(stack, maxDashStack, hero.GetCurrentDashCoolDown(), dashColdown);
        if (stack > currentDashStackOld)
            ShowCdFinish();
        currentDashStackOld = stack;
    }
}
