/*
 * Pictures the operator's desk, empty and with a gift half made, and the account popup for the
 * player's own data and for a backup. SignIn runs before each screen is shown, and the follow-up
 * action then fills in the form or hands the popup its data. The backup is made by writing the
 * current player out and reading it back, so it needs no stored sample.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The support desk, with a gift code being made, and one player's figures.</summary>
public sealed class OperatorShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelOperator, SignIn),
        ScreenShot.Of(PanelType.PanelOperator, SignIn, "gift", ComposeGift),
        ScreenShot.Of(PanelType.PopupOperatorAccountInfo, () => SignIn() ?? 4_812_307L, then: _ =>
            MenuManager.Instance.GetPanel<PopupOperatorAccountInfo>()!.ShowData(BaseRoamingData.Instance)),

        // Another player's backup, as the desk loads it: it carries no token.
        ScreenShot.Of(PanelType.PopupOperatorAccountInfo, () => SignIn() ?? 4_812_307L, "backup", _ =>
            MenuManager.Instance.GetPanel<PopupOperatorAccountInfo>()!.ShowData(
                BackupPayload.Read(BackupPayload.Write(BaseRoamingData.Instance))!)),
    ];

    /// <summary>Staff are signed in; the screen would otherwise sign them in first.</summary>
    private static object? SignIn()
    {
        BaseRoamingData.Instance.SettingRoammingData.SetAuthToken("c4e14ab64c03962e5f34", isForce: true);
        // The null is used: in SignIn() ?? 4_812_307L the sign-in runs first and the number is
        // always the result.
        return null;
    }

    private static void ComposeGift(HeadlessGame game)
    {
        var fields = MenuManager.Instance.GetPanel<PanelOperator>()!.Node.GetAllInChildren<TextInput>();
        // Single throws unless exactly one input has that name, so a renamed field stops the shot.
        TextInput Field(string name) => fields.Single(field => field.Node.Name == "operator/" + name);
        game.Fill(Field("player_hint"), "EMBERFALL");
        foreach (var (type, id, quantity) in new[] { (ItemType.Gem, 0, 500), (ItemType.Coin, 0, 25_000), (ItemType.Stamina, 0, 60) })
        {
            var dropdown = MenuManager.Instance.GetPanel<PanelOperator>()!.Node.GetInChildren<Dropdown>()!;
            // Options are matched by the enum's name, such as "Gem"; a name not in the list would
            // give -1.
            dropdown.Value = dropdown.Options.ToList().IndexOf($"{type}");
            game.Fill(Field("item_id"), $"{id}");
            game.Fill(Field("quantity"), $"{quantity}");
            // Adds the item only once type, id and quantity are filled in; three passes make a
            // gift of three items.
            game.Click("operator/add");
        }
        game.Fill(Field("uses"), "100");
        game.Run(0.2f);
    }
}
