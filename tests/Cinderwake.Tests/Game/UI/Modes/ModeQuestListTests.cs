/*
 * Shows the arena and survival quest lists on their own, without the panels that hold them, and
 * claims from them by clicks. Each test first raises progress through the quest manager, then
 * mounts the list with Show, so the list is built from quests that are already claimable.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Modes;

public sealed class ModeQuestListTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Booted();

    public void Dispose() => game.Dispose();

    private T Show<T>(T view) where T : Component, IView
    {
        Ui.Layer(CanvasOrder.Scene, Ui.Make(view).Size(1000, 700)).Attach();
        game.Run(0.3f);
        return view;
    }

    [Fact]
    public void TheArenaQuestsAreClaimedAllAtOnceAndTheClaimedGoLast()
    {
        var manager = ArenaQuestManager.Instance;
        var first = manager.Quests[0];
        // Raises the first quest straight to its maximum, so there is at least one to claim.
        manager.TriggerQuest(first.Taget, first.MaxCount);
        var list = Show(new UIArenaQuests());
        Assert.True(list.CanClaimAllShown);
        var coins = BaseRoamingData.Instance.CurrencyRoammingData.ArenaCoin;

        game.Click("ClaimAllArena");
        game.Run(0.5f);
        // Closes whatever the claim opened before the list is read.
        MenuManager.Instance.CloseAllMenu();
        game.Run(0.5f);
        Assert.False(list.CanClaimAllShown);
        Assert.True(first.Received);
        Assert.True(BaseRoamingData.Instance.CurrencyRoammingData.ArenaCoin > coins);
        // From the first received quest on, all must be received, so no open quest may follow a
        // claimed one.
        Assert.All(list.datas.SkipWhile(quest => !quest.Received), quest => Assert.True(quest.Received));
        Assert.False(list.datas[0].Received);
    }

    [Fact]
    public void ASurvivalClaimFromItsRowRaisesTheAllQuestsTotalAtOnce()
    {
        var manager = SurvivalQuestManager.Instance;
        manager.TriggerQuest(QuestTagetType.SurvivalClearWave, 20);
        var list = Show(new UISurvivalQuests());
        var before = manager.QuestAll!.Count;
        var order = list.datas.ToList();

        var claim = list.Node.GetAllInChildren<Button>().First(button => button.Node.IsActive && button.Text == GameLocalize.GetText("common/claim"));
        game.Click(claim);
        game.Run(0.5f);
        MenuManager.Instance.CloseAllMenu();
        game.Run(0.5f);
        Assert.Equal(before + 1, manager.QuestAll.Count);
        // The claim raises the total at once but leaves the rows in their places.
        Assert.Equal(order, list.datas);
    }
}
