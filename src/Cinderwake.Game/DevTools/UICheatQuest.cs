/*
 * Sends the quest manager a chosen target and a count, as if the player had made that progress in
 * play.
 */
using static Cinderwake.Game.DevTools.CheatWidgets;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.DevTools;

/// <summary>Advances the quests of any one target.</summary>
public sealed class UICheatQuest : Component, IView
{
    private Dropdown dropdown = null!;
    private TextInput inputField = null!;

    public Node View() => Form(
        Choice(out dropdown, Enum.GetValues<QuestTagetType>()).Width(420),
        Number(out inputField, "quest_count"),
        Act("advance_quest", Advance));

    private void Advance()
    {
        // Without a readable count nothing is triggered. The target is read from the dropdown at
        // the click, so it is the one then selected.
        if (Read(inputField) is { } count)
            BaseQuestManager.Instance.TriggerQuest(Chosen<QuestTagetType>(dropdown), count);
    }
}
