using System.Globalization;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.DevTools;

/// <summary>The rows and buttons that the cheat pages are made of. Terms are those of the "cheat" tab.</summary>
internal static class CheatWidgets
{
    /// <summary>What the sub-panels' grants are put down to.</summary>
    public const string GrantSource = "Cheat";

    private const int Columns = 4;

    public static Node Act(string term, Action action) =>
        Button(out Button _, "cheat/" + term).Compact().Pad(Space.S, 0).OnClick(action);

    public static Node Section(string term, params Node[] buttons) =>
        Column(Space.S, Heading("cheat/" + term), Grid(Columns, buttons).Gap(Space.S));

    public static Node Form(params Node[] parts) => Row(Space.S, parts).AlignChildren(Align.Center);

    public static Node Number(out TextInput input, string term) =>
        TextField(out input, "cheat/" + term).Named("field_" + term).MinWidth(90).Grow();

    public static Node Choice<T>(out Dropdown dropdown, IEnumerable<T> options)
    {
        var node = Dropdown(out dropdown).Named(typeof(T).Name).Width(250);
        dropdown.Options = [.. options.Select(option => $"{option}")];
        return node;
    }

    /// <summary>The whole number in a field; <paramref name="whenEmpty"/> for an empty one, and null for anything else.</summary>
    public static int? Read(TextInput input, int whenEmpty = 0) => input.Text.Length == 0 ? whenEmpty
        : int.TryParse(input.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// Grants what a field asked for. A negative amount takes from the player, but only what is held: no balance goes below zero.
    /// The team's experience is taken as far as it goes (<see cref="TakeTeamExp"/>); a kind that is granted but never kept as a
    /// balance has nothing to take from.
    /// </summary>
    public static void Grant(BaseItem item)
    {
        if (item.Quantity < 0 && item is { ItemType: ItemType.Exp, Id: (int)ExpType.ExpUnit })
        {
            TakeTeamExp(-item.Quantity);
            return;
        }
        if (item.Quantity < 0 && !DataUtility.CanSpentData(item.WithQuantity(-item.Quantity)))
        {
            Log.Warning($"[Cheat] Cannot take {-item.Quantity} of {item.ItemType}: "
                + (IsKeptAsBalance(item.ItemType) ? "less is held" : "it is not kept as an amount that could be taken from"));
            return;
        }
        DataUtility.AddData(item, GrantSource, saveData: true, showPopup: false);
    }

    // What the purse always reads as none held, because granting it goes elsewhere: experience, points, a choice or a draw.
    private static bool IsKeptAsBalance(ItemType type) =>
        type is not (ItemType.Exp or ItemType.ExpHero or ItemType.QuestPoint or ItemType.QuestBattlePassPoint or ItemType.ItemSelect)
        && !type.IsItemRandom() && !type.IsUltimateProSelect();

    /// <summary>
    /// Experience is not a balance but what each hero of the team has gathered toward its next level, so it is taken from each of
    /// them as far as that goes, down to the start of its level: a level is never taken away.
    /// </summary>
    public static void TakeTeamExp(int amount)
    {
        var player = BaseRoamingData.Instance;
        var team = player.CampaignRoamingData.GetTeam();
        foreach (var unit in team.Select(player.UnitRoamingData.GetUnit))
        {
            var taken = Math.Min(unit.Exp, amount);
            unit.Exp -= taken;
            Log.Info($"[Cheat] Took {taken} experience from {unit.UnitType}: {unit.Exp}/{unit.GetExpNextLevel()}");
        }
        if (team.Count > 0)
            player.UnitRoamingData.SaveData();
    }

    public static T Chosen<T>(Dropdown dropdown) where T : struct, Enum => Enum.Parse<T>(dropdown.Options[dropdown.Value]);
}
