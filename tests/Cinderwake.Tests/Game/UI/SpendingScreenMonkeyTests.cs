/*
 * Clicks through one spending screen per theory row and checks four balances of the purse after
 * each click. Each row has its own seed, which fixes the sequence of random choices, so a failing
 * row can be run again with the same draws. A single loop does it: open the screen if nothing is
 * open, pick a control, click it, wait, check.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI;

/// <summary>Random clicks, some of them doubled, over the screens that spend: nothing throws and no purse goes below zero.</summary>
public sealed class SpendingScreenMonkeyTests : IDisposable
{
    private const int Clicks = 80;

    private readonly HeadlessGame game = HeadlessGame.Booted();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(PanelType.PanelGear, 1)]
    [InlineData(PanelType.PanelHero, 2)]
    [InlineData(PanelType.PanelUpgradeSkill, 3)]
    [InlineData(PanelType.PanelSkin, 4)]
    [InlineData(PanelType.PanelBlacksmith, 5)]
    [InlineData(PanelType.PanelEnhance, 6)]
    [InlineData(PanelType.PanelPromote, 7)]
    [InlineData(PanelType.PanelRefining, 8)]
    [InlineData(PanelType.PanelReforge, 9)]
    [InlineData(PanelType.PanelRune, 10)]
    [InlineData(PanelType.PanelShop, 11)]
    [InlineData(PanelType.PanelGacha, 12)]
    public void RandomClicksBreakNothing(PanelType screen, int seed)
    {
        SamplePlayer.Load();
        SampleGear.Hoard();
        SampleGear.UnlockSmithy();
        BaseRoamingData.Instance.SaveData();
        game.Run(1.5f);
        MenuManager.Instance.CloseAllMenu();
        var random = new Random(seed);
        for (var click = 0; click < Clicks; click++)
        {
            // A click may close the screen itself, so it is opened again whenever the stack is
            // empty. Two of the screens are handed a hero, the others null.
            if (MenuManager.Instance.GetPanelTop() == null)
                MenuManager.Instance.ShowPanel(screen, screen is PanelType.PanelUpgradeSkill or PanelType.PanelSkin ? UnitType.Cedric : null);
            game.Run(0.2f);
            var controls = UIDriver.Clickable();
            // A round without controls still uses up one of the 80, so the loop ends either way.
            if (controls.Count == 0)
                continue;
            var control = controls[random.Next(controls.Count)];
            game.Click(control);
            // About one click in four is doubled, and only if the first left the control within
            // reach.
            if (random.Next(4) == 0 && UIDriver.ReachablePoint(control) != null)
                game.Click(control);
            // The short wait lets the next click come about a quarter of a second later, counting
            // the 0.2 above; the long one gives the last click's effects time to settle.
            game.Run(random.Next(2) == 0 ? 0.05f : 1.2f);
            var purse = BaseRoamingData.Instance.CurrencyRoammingData;
            Assert.True(purse.Gold >= 0 && purse.Gem >= 0 && purse.MagicDust >= 0 && purse.ReforgingStone >= 0, $"a purse below zero after click {click}");
        }
    }
}
