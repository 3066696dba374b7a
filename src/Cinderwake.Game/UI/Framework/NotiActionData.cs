namespace Cinderwake.Game.UI.Framework;

/// <summary>The actions whose confirmation the player can switch off.</summary>
public enum ActionType { None = -1, BossRaidSummon = 0, BossRaidDiscard = 1 }

/// <summary>Whether one action skips its confirmation.</summary>
public sealed class NotiActionItemData(ActionType actionType)
{
    [Saved("00")] public ActionType ActionType { get; } = actionType;
    [Saved("01")] public bool Value { get; set; }
}

/// <summary>The "don't ask again" ticks. They last until the game is closed.</summary>
public sealed class NotiActionData
{
    private readonly List<NotiActionItemData> actions = [];

    public NotiActionItemData GetActionData(ActionType type) =>
        actions.GetOrCreate(action => action.ActionType == type, () => new NotiActionItemData(type));

    public void SetAction(ActionType type, bool value) => GetActionData(type).Value = value;

    public bool GetAction(ActionType type) => GetActionData(type).Value;
}
