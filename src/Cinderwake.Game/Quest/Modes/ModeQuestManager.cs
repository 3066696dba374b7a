namespace Cinderwake.Game.Quest.Modes;

/// <summary>A survival or arena set. Its mode reports to it directly, and each goal reached is announced.</summary>
public abstract class ModeQuestManager<T> : BaseQuest where T : class, new()
{
    protected const int DeveloperQuantity = 99999;

    public static T Instance => Singleton<T>.Instance;

    protected override ISaveRoamingData SaveRoamingData => Player.EventOnlineRoamingData;

    public bool CanClaim(int group) => CanClaimQuests(group);

    protected override void Prepare(IQuest quest) => quest.OnShowNoti += HandleOnShowNoti;

    private static void HandleOnShowNoti(IQuest quest, int level)
    {
        if (Notices.Current is not { } notices) return;
        var definition = quest.LocalData;
        var goal = definition.Levels[level].Count;
        notices.ShowAchivement(definition.GetSpriteIcon(), definition.GetTitle(goal), definition.GetDecription(goal));
    }
}

/// <summary>A mode's achievements: a ladder that keeps its order but for the claimed steps, which go last.</summary>
public abstract class ModeAchievementManager<T> : ModeQuestManager<T> where T : class, new()
{
    public override void RefreshSort() => Reorder([.. Quests.OrderBy(quest => quest.Received)]);
}
