using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Modes;

/// <summary>When a challenge list is shown: before, during or after the battle.</summary>
public enum QuestBattleType { Stage = 0, Ingame = 1, Victory = 2 }

/// <summary>The three stars of the selected campaign stage and what earns each. It fills itself when it is enabled.</summary>
public sealed class UIQuestBattle(QuestBattleType questBattleType) : Component, IView
{
    private const int Challenges = 2;

    // The first line is the win itself.
    private readonly Image[] stars = new Image[1 + Challenges];
    private readonly Label[] textQuests = new Label[1 + Challenges];

    public int StarsLit => stars.Count(star => star.Sprite == Art.Get("ui/star"));

    public Node View() => Well([.. Enumerable.Range(0, stars.Length).Select(line =>
        Row(Space.S, Icon("ui/star_empty", 26).As(out stars[line]), Label(out textQuests[line]).Grow()))])
        .Gap(Space.XS).Pad(Space.M, Space.S);

    public void Refresh()
    {
        var start = BattleStartData.Instance;
        if (BattleManager.InstanceOrNull is { } battle)
            start.RequipmentTrigger(StageRequimentType.ClearStageLimitTime, (int)battle.TimePlaying);
        if (questBattleType == QuestBattleType.Stage)
            start.StartBattle();

        var record = start.GetCurrentStageUserData();
        Show(0, GameLocalize.GetText("campaign/winstage"), record.IsComplete || questBattleType == QuestBattleType.Victory);
        if (start.StageRequipments is not [var first, var second, ..])
            return;
        foreach (var (index, challenge) in start.GetCurrentStageData().Requiment.Take(Challenges).Index())
        {
            // Before a battle a limit is not yet broken, but neither is it earned.
            var isEarned = questBattleType == QuestBattleType.Stage
                ? record.IsCompleteQuests[index]
                : start.StageRequipments[index].IsComplete;
            Show(1 + index, challenge.Title, isEarned);
        }
        if (questBattleType == QuestBattleType.Victory)
            record.CompleteQuests(first.IsComplete, second.IsComplete);
    }

    /// <summary>
    /// Fills the lines with the stage's challenges ahead of a first showing, so that they can be warmed, with both kinds of
    /// star, since either may be lit when it shows. Nothing is judged.
    /// </summary>
    public void FillAhead()
    {
        var titles = BattleStartData.Instance.GetCurrentStageData().Requiment.Take(Challenges).Select(challenge => challenge.Title);
        foreach (var (line, title) in titles.Prepend(GameLocalize.GetText("campaign/winstage")).Index())
            Show(line, title, isEarned: line % 2 == 1);
    }

    protected override void OnEnabled()
    {
        if (BattleStartData.Instance.CampaignType == CampaignType.Normal)
            Refresh();
    }

    private void Show(int line, string title, bool isEarned)
    {
        stars[line].Sprite = Art.Get(isEarned ? "ui/star" : "ui/star_empty");
        (textQuests[line].Text, textQuests[line].Color) = (title, isEarned ? Palette.Parchment : Palette.Muted);
    }
}
