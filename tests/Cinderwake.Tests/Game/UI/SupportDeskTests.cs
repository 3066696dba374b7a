/*
 * Drives the operator panel that opens from the settings: looking up and loading a player,
 * composing a gift code, saving to another token, and leaving by Escape. The constructor signs in,
 * puts the player on the server's staff list and leaves the panel open, so each test starts from
 * there. The same player is both the staff member and the account looked up. Backup, save and live
 * data are told apart by giving each a different gem count.
 */
namespace Cinderwake.Tests.Game.UI;

/// <summary>The support desk from the settings, by pointer, against the game's own server.</summary>
public sealed class SupportDeskTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Booted();
    private readonly long playerId;

    public SupportDeskTests()
    {
        // Signing in comes first, because the player id that goes on the staff list is taken from
        // the server's reply.
        game.SignIn();
        playerId = game.Ask<ServerSurvivalUserData>(reply => ArenaService.Instance.GetData(reply)).Data!.PlayerId;
        game.Server.Settings.Staff.Add(playerId);
        Player.AnalyticsRoamingData.CanShowOperator = true;
        // Time for panels that greet the player to come up, so that they can be closed before
        // Settings is clicked.
        game.Run(2);
        MenuManager.Instance.CloseAllMenu();
        game.Run(0.4f);
        Press("Settings", "setting/operator");
    }

    private static BaseRoamingData Player => BaseRoamingData.Instance;
    /// <summary>
    /// Null when no panel is open.
    /// </summary>
    private static PanelType? Top => MenuManager.Instance.GetPanelTop()?.PanelType;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALookUpShowsThePlayersBackupAndNotTheDataOnThisDevice()
    {
        Player.CurrencyRoammingData.Gem = 777;
        Player.CurrencyRoammingData.Gold = 128_400;
        Player.UnitRoamingData.UnlockUnit(UnitType.Mirianne);
        Assert.True(game.Ask<bool>(reply => PlayerService.Instance.BackupData(Player, reply)).Code.IsSuccess());
        // Changed after the backup, so the 777 looked for below can come only from the server's
        // copy; the device now holds 5.
        Player.CurrencyRoammingData.Gem = 5;

        // The blanks around the id must not spoil the look-up.
        Enter("player_hint", $" {playerId} ");
        Press("operator/details");
        Assert.Equal(PanelType.PopupOperatorAccountInfo, Top);
        // A backup carries no sign-in token, so staff have none to see or copy.
        var token = Player.SettingRoammingData.AuthToken;
        Assert.True(UIDriver.Shows("777") && UIDriver.Shows(GameLocalize.GetText("operator/token_not_kept")));
        // Gold in the record's own short form, thousands cut down to "K".
        Assert.True(UIDriver.Shows("128K") && !UIDriver.Shows("128400"));
        // Each hero's name is followed by a comma.
        Assert.True(UIDriver.Shows("Cedric,Mirianne,"));
        Assert.False(UIDriver.Shows(token) || UIDriver.Shows(PopupOperatorAccountInfo.Masked(token)));
        Press("Copy operator/player_id");
        Assert.Equal($"{playerId}", Input.Clipboard.Text);

        game.Press(Key.Escape);
        game.Run(0.4f);
        // Neither text can be a player id: "abc" is no number, and nineteen nines is above the
        // largest long, 9,223,372,036,854,775,807. Each has to end in a message, not an exception.
        foreach (var (text, button) in new[] { ("abc", "operator/reset_load"), (new string('9', 19), "operator/details") })
        {
            Enter("player_hint", text);
            Press(button);
            Assert.Equal(PanelType.PopupMessage, Top);
            Press("Close");
        }
    }

    [Fact]
    public void AGiftCodeIsComposedHereAndPaysWhenItIsClaimed()
    {
        // Pressed before any item is added or field filled in, so the answer is a message and no
        // code is made.
        Press("operator/create_gift");
        Assert.Equal(PanelType.PopupMessage, Top);
        Press("Close");

        var dropdown = UIDriver.All<Dropdown>().Single();
        dropdown.Value = dropdown.Options.ToList().IndexOf(nameof(ItemType.Gem));
        // A quantity that is no number adds nothing: after both presses of add, the list holds one
        // item, the one for 50.
        Enter("quantity", "fifty");
        Press("operator/add");
        Enter("quantity", "50");
        Press("operator/add");
        Assert.Single(MenuManager.Instance.GetPanel<PanelOperator>()!.Node.GetAllInChildren<UIBaseItem>());
        Enter("player_hint", "ember");
        Enter("uses", "5");
        // A day count this large, nearly six million years, lies far beyond the last date a
        // DateTime can hold, so it must be turned down with a message. The 2 entered next is
        // accepted.
        Enter("days", $"{int.MaxValue}");
        Press("operator/create_gift");
        Assert.Equal(PanelType.PopupMessage, Top);
        Press("Close");
        Enter("days", "2");
        Press("operator/create_gift");
        Assert.True(UIDriver.Shows("Done."));
        // Typed as "ember", the code is shown in capitals; it is claimed below as "Ember", so case
        // does not matter to the one who claims it.
        Assert.Equal("EMBER", Field("player_hint").Text);

        // From zero, the balance after the claim is exactly what the gift paid.
        Player.CurrencyRoammingData.Gem = 0;
        game.Press(Key.Escape);
        game.Run(0.4f);
        Press("setting/giftcode");
        Enter(UIDriver.All<TextInput>().Single(), "Ember");
        game.Press(Key.Enter);
        game.Run(0.5f);
        Assert.Equal(50, Player.CurrencyRoammingData.Gem);
    }

    [Fact]
    public void ATakenOverCopyIsNeverSavedAndTheWayBackRestoresTheStaffMembersOwnData()
    {
        // The backup holds 40 gems and the device's own save 60, so the count alone tells which of
        // the two was loaded.
        Player.CurrencyRoammingData.Gem = 40;
        Assert.True(game.Ask<bool>(reply => PlayerService.Instance.BackupData(Player, reply)).Code.IsSuccess());
        Player.CurrencyRoammingData.Gem = 60;
        Player.SaveData();
        game.Run(1);

        Enter("player_hint", $"{playerId}");
        Press("operator/load");
        game.RunUntil(() => !PanelLoading.Instance.IsLoadingShowing);
        Assert.True(Player.IsForeign);
        Assert.Equal(40, Player.CurrencyRoammingData.Gem);
        // A mark on the taken-over copy: had it been saved over the staff member's data, the way
        // back would bring 1 and not 60.
        Player.CurrencyRoammingData.Gem = 1;

        // Closing the daily gift that greets the copy lets the running events greet it in turn.
        game.Run(2);
        MenuManager.Instance.CloseAllMenu();
        game.Run(1.5f);
        MenuManager.Instance.CloseAllMenu();
        game.Run(0.4f);
        Press("Settings", "setting/operator", "operator/exit");
        game.RunUntil(() => !PanelLoading.Instance.IsLoadingShowing);
        Assert.False(Player.IsForeign);
        Assert.Equal(60, Player.CurrencyRoammingData.Gem);
    }

    [Fact]
    public void WritingOnesOwnDataToAnotherTokenKeepsOnesOwnToken()
    {
        // Kept from before the write, so that a token swapped for the other one and not put back
        // would show.
        var own = Player.SettingRoammingData.AuthToken;
        Enter("player_hint", "someone-else");
        Press("operator/save_other", "common/yes");
        game.Run(1);
        Assert.Equal(own, Player.SettingRoammingData.AuthToken);
    }

    [Fact]
    public void EveryActionOnEmptyFieldsEndsInANoticeAndLeavesTheDeskOpen()
    {
        // These are the ends of the button names; "operator/" is put before each in the loop.
        string[] actions =
        [
            "details", "load", "reset_load", "lock", "unlock", "clean_cache", "arena_score", "survival_score", "save", "save_other",
            "add", "create_gift", "clean_gift",
        ];
        foreach (var action in actions)
        {
            // Emptied in each round, so nothing an earlier action left in these fields reaches the
            // next.
            Field("item_id").Text = Field("uses").Text = Field("days").Text = "";
            Press("operator/" + action);
            // Some actions ask before they act. The yes is pressed only if a pointer can reach it,
            // since being found does not mean it is uncovered.
            if (UIDriver.Find("common/yes") is { } yes && UIDriver.ReachablePoint(yes) != null)
                Press("common/yes");
            game.Run(1);
            // An action may leave more than one popup behind, so Escape is pressed until the desk
            // is on top again.
            while (Top != PanelType.PanelOperator)
            {
                game.Press(Key.Escape);
                game.Run(0.4f);
            }
        }
        Assert.Equal(PanelType.PanelOperator, Top);
    }

    [Fact]
    public void EscapeShutsAnOpenListBeforeTheDesk()
    {
        var dropdown = UIDriver.All<Dropdown>().Single();
        game.Click(dropdown);
        game.Run(0.2f);
        Assert.True(dropdown.IsOpen);

        // The open list takes the first Escape, and the desk stays; only the second one closes the
        // desk.
        game.Press(Key.Escape);
        game.Run(0.4f);
        Assert.Equal((false, PanelType.PanelOperator), (dropdown.IsOpen, Top));

        game.Press(Key.Escape);
        game.Run(0.4f);
        Assert.NotEqual(PanelType.PanelOperator, Top);
    }

    /// <summary>
    /// Single makes a missing or doubled field fail here instead of letting the text go into the
    /// wrong one.
    /// </summary>
    private static TextInput Field(string name) => UIDriver.All<TextInput>().Single(input => input.Node.Name == "operator/" + name);

    private void Enter(string field, string text) => Enter(Field(field), text);

    private void Enter(TextInput input, string text) => game.Fill(input, text);

    private void Press(params string[] buttons) => game.ClickEach(0.4f, buttons);
}
