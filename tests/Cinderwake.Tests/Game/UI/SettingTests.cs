/*
 * Walks through the settings, profile, language, gift code and mail screens as a player would, and
 * checks that each choice takes effect and is saved. Every test starts from a booted game with the
 * home screen cleared by GoHome. The small helpers at the end click, type and wait, while the
 * static properties read the current singletons on every use, which matters because Restart and a
 * reload put new objects behind them. Tests that restart the game compare the saved data or the
 * screen afterwards.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI;

/// <summary>The settings, the profile and the mail box, from the home screen by pointer and keys.</summary>
public sealed class SettingTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Booted();

    public SettingTests() => GoHome();

    private static MenuManager Menus => MenuManager.Instance;
    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static SettingRoammingData Settings => Player.SettingRoammingData;
    private static PanelType? Top => Menus.GetPanelTop()?.PanelType;
    /// <summary>
    /// Single throws unless exactly one text field exists, so the popup that holds the field has to
    /// be open before this is read.
    /// </summary>
    private static TextInput Field => UIDriver.All<TextInput>().Single();

    private static int Gems
    {
        get => Player.CurrencyRoammingData.Gem;
        set => Player.CurrencyRoammingData.Gem = value;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void NameAvatarAndCountrySurviveARestart()
    {
        Assert.Equal("Hunter", Settings.UserName);
        Press("Account");
        // The name holds a tag and outer spaces on purpose: it must be stored just as typed, eight
        // characters long, and drawn as plain text.
        Rename(" <b>Ash ");
        Press("Avatar");
        game.Click(Menus.Node.GetAllInChildren<UIAccountItem>()[2]);
        // Leaving by Escape drops the picked avatar, so the index is still 0; only the later pick,
        // followed by the confirm button, is kept.
        Escape();
        Assert.Equal(0, Settings.AvatarIndex);
        Press("Avatar");
        game.Click(Menus.Node.GetAllInChildren<UIAccountItem>()[3]);
        // The last button is the country already chosen. Pressing it leaves the list open, while
        // picking another one closes it.
        Press("setting/confirm", "Country", Settings.CountryCode.ToUpperInvariant());
        Assert.Equal(PanelType.PopupSelectCountry, Top);
        Press("BR");
        Assert.Equal(PanelType.PanelAccountInfo, Top);
        Assert.False(UIDriver.All<Label>().Single(label => label.Text == " <b>Ash ").Style.Rich);
        Assert.Contains(UIDriver.All<Image>(), image => image.Sprite == BaseData.Instance.GetCountry("br"));

        game.Restart();
        Assert.Equal((" <b>Ash ", 3, "br"), (Settings.UserName, Settings.AvatarIndex, Settings.CountryCode));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OptionsTakeEffectAtOnceAndSurviveARestart(bool closesPopup)
    {
        Assert.Equal((GraphicsLevel.LOW, 0.65f, true, false, false, false, false, false), ((GraphicsLevel)Settings.GraphicQuantityType,
            Display.WorldResolution, Display.SparesDetail, Display.SparesEffectLight, Display.StretchesFast, Display.SparesVeils,
            Display.FavorsFewerTriangles, Display.StillLights));
        Press("Settings", "setting/medium");
        // Medium raises the resolution from 0.65 to 0.85 and turns on every saving that was off at
        // the low level; high then goes to 1 and turns most of them off again.
        Assert.Equal((0.85f, true, true, true, true, true, true), (Display.WorldResolution, Display.SparesDetail, Display.SparesEffectLight,
            Display.StretchesFast, Display.SparesVeils, Display.FavorsFewerTriangles, Display.StillLights));
        Press("setting/high", "setting/off", "Bleed", "Music");
        Assert.Equal((1f, false, false, false, false, true, Display.HighestTexelsPerTriangle, false, 1f), (Display.WorldResolution,
            Display.SparesDetail, Display.SparesEffectLight, Display.StretchesFast, Display.SparesVeils, Display.FavorsFewerTriangles,
            Display.TexelsPerTriangle, Display.StillLights, Settings.MusicValue));
        // The stored music value is 1, yet the volume played is about half, within 0.05.
        Assert.Equal(0.5f, Sounds.MusicVolume, 0.05f);
        // The choices must be saved both when the popup is closed first and when the game restarts
        // with it still open.
        if (closesPopup)
            Escape();

        game.Restart();
        Assert.Equal(0.5f, Sounds.MusicVolume, 0.05f);
        Assert.Equal((1f, 1f, false), (Sounds.EffectVolume, Display.WorldResolution, Settings.EnabledBleedEffect));
        Assert.True(PrefsRoamingData.Instance.EditControllerPrefsData.DisableWeaponEffect);
    }

    [Fact]
    public void OnlyANewNameOfTheRightLengthIsTakenAndOnlyTheFirstIsFree()
    {
        Press("Account");
        // The refused names are an empty one, one of three letters, four spaces, and nineteen
        // letters, one over the limit.
        foreach (var name in new[] { "", "Ash", "    ", new string('W', 19) })
        {
            Rename(name);
            Assert.True(UIDriver.Shows("must have 4 to 18") && Settings.IsNameEmpty, name);
            // Gives the message time to go, so that the next name is judged by its own message and
            // not by the last one.
            game.Run(5);
        }
        Gems = 100;

        // Typing at once replaces the old name, which the field holds selected as it opens.
        Press("Edit");
        TypeAndSubmit("Wren");
        Rename("Wren");
        // The first name is free, and entering the same name again costs nothing either, so all
        // 100 gems remain.
        Assert.Equal(("Wren", 100, PanelType.PanelAccountInfo), (Settings.UserName, Gems, Top));
        Rename(new string('W', 18));
        // Eighteen letters is the longest name allowed, and this real change takes the 100 gems.
        Assert.Equal((18, 0), (Settings.UserName.Length, Gems));
        Gems = 99;
        Rename("Rook");
        // At 99 gems the change is refused: the old name of eighteen letters and the gems stay,
        // and a message opens on top.
        Assert.Equal((18, 99, PanelType.PopupMessage), (Settings.UserName.Length, Gems, Top));
    }

    [Fact]
    public void TheProfileShowsThePlayerIdAndNeverTheToken()
    {
        Settings.SetAuthToken("", isForce: true);
        Press("Account");
        Assert.True(UIDriver.Shows("UID: NONE"));
        Assert.Null(UIDriver.Find("Copy"));
        Escape();

        // Signing in gives the player an id, and from then on the profile offers the button that
        // copies it.
        game.SignIn();
        Press("Account", "Copy");
        Assert.Equal($"{SurvivalService.Instance.YourData!.PlayerId}", Input.Clipboard.Text);
        Assert.True(UIDriver.Shows("UID: " + Input.Clipboard.Text));
        // The id on the screen is the player's id on the server; the account id used for signing
        // in must not appear.
        Assert.False(UIDriver.Shows(LocalSignIn.Instance.AccountId));
    }

    [Fact]
    public void ABackupNeedsTheEighthStageAndARestoreBringsItBack()
    {
        var stages = Player.CampaignRoamingData.GetMode(0, ChapterMode.Normal);
        // Stage ids start at 0, so this completes stages 1-1 to 1-7 and leaves 1-8, which has id
        // 7, as the one still missing.
        for (var stage = 0; stage < 7; stage++)
            stages.GetStage(stage).IsComplete = true;
        Press("Settings", "setting/backup");
        Assert.True(UIDriver.Shows("stage 1-8"));
        Escape();
        // Restoring is open even while backing up is locked, but there is no backup yet to find.
        Press("setting/restore", "common/yes");
        Assert.True(UIDriver.Shows("Nothing was found"));

        (stages.GetStage(7).IsComplete, Gems) = (true, 777);
        Press("setting/backup", "common/yes");
        Assert.True(UIDriver.Shows("is backed up"));
        // Changes the gems after the backup of 777, so that getting 777 back can only come from
        // the restore.
        Gems = 5;
        Press("setting/restore", "common/yes");
        Assert.True(PanelLoading.Instance.CoversScreen);
        // The restore goes on behind the loading screen, so the gems are read only once that has
        // gone.
        game.RunUntil(() => !PanelLoading.Instance.IsLoadingShowing);
        Assert.Equal(777, Gems);
        // The restored amount must already be saved by now, for it has to outlast a restart with
        // killed set.
        game.Restart(killed: true);
        Assert.Equal(777, Gems);
    }

    [Fact]
    public void AGiftCodePaysOnceAndABadOneOnlyToasts()
    {
        game.SignIn();
        // The player's own id is fetched from the server and put on the staff list before the code
        // is created in his name.
        game.Server.Settings.Staff.Add(game.Ask<ServerSurvivalUserData>(reply => ArenaService.Instance.GetData(reply)).Data!.PlayerId);
        var now = GameSetup.Clock.Now;
        var gift = new GiftCodeCreateItem("EMBER", 5, [new() { Type = (int)ItemType.Gem, Quantity = 50 }], now, now.AddDays(2), "");
        game.Ask<GiftCodeCreateItem>(reply => OperatorService.Instance.CreateGiftCode(Player, gift, reply));
        Gems = 0;

        Press("Settings", "setting/giftcode", "common/claim");
        // Claiming with nothing typed finds nothing and closes the popup, which leaves the
        // settings on top.
        Assert.True(UIDriver.Shows("Nothing was found") && Top == PanelType.PopupSetting);
        // The field has the keyboard as the popup opens.
        Press("setting/giftcode");
        // The code was created in capitals and is typed in small letters, so the match must not
        // depend on case.
        TypeAndSubmit("ember");
        Assert.Equal((50, PanelType.PopupGetReward), (Gems, Top));

        GoHome();
        Press("Settings", "setting/giftcode");
        // A code already used and one far too long get the same answer.
        foreach (var code in new[] { "ember", new string('x', 200) })
        {
            // Lets the toast of the previous round go before the next code is entered.
            game.Run(5);
            Enter(code);
            Assert.True(UIDriver.Shows("already used"));
            // A refused code leaves the gems at 50 and the popup open, with the field emptied and
            // still focused, ready for another try.
            Assert.Equal((50, "", PanelType.PopupGiftCode, true), (Gems, Field.Text, Top, Field.HasFocus));
            // The toast keeps clear of the popup's title.
            var toast = UIDriver.All<Label>().First(label => label.Text == GameLocalize.GetText("setting/giftcode_not_exist")).Bounds;
            var title = Menus.GetPanelTop()!.Node.GetAllInChildren<Label>().First(label => label.Text == "Gift Code").Bounds;
            Assert.False(toast.Overlaps(title), $"{toast} over {title}");
        }
    }

    /// <summary>
    /// The first language in the list is English. Confirming it while it is already set, or closing
    /// the list without confirming, must not reload; only going from xx to en by the confirm button
    /// does.
    /// </summary>
    [Theory]
    [InlineData("en", "setting/confirm", false)]
    [InlineData("xx", "Close", false)]
    [InlineData("xx", "setting/confirm", true)]
    public void OnlyAChangeOfLanguageReloadsTheGame(string language, string button, bool changes)
    {
        TextStore.Instance.Language = language;
        // Kept from before the change: a reload puts another MenuSceneManager in place, so
        // comparing references shows whether one happened.
        var home = MenuSceneManager.Instance;
        Press("Settings", "Language");
        game.Click(Menus.Node.GetInChildren<UILanguageItem>()!);
        Press(button);
        Assert.Equal((PanelType.PopupSetting, changes ? "en" : language), (Top, TextStore.Instance.Language));
        Escape();
        game.RunUntil(() => !PanelLoading.Instance.IsLoadingShowing);
        Assert.Equal(changes, home != MenuSceneManager.Instance);
    }

    [Fact]
    public void VietnameseChosenInTheSettingsRewritesWhatShowsAndOutlivesARestart()
    {
        // The test picks Vietnamese by its position further down, so the order of the first two
        // languages is checked first.
        Assert.Equal(["en", "vi"], TextStore.Instance.Languages.Take(2));
        // The expected text comes from the language file itself, so a new wording there does not
        // break the test.
        var sound = TextFiles.Read("vi").Single(entry => entry.Key == "setting/audio").Text;
        Press("Settings");
        Assert.True(UIDriver.Shows("Sound"));
        Press("Language");
        game.Click(Menus.Node.GetAllInChildren<UILanguageItem>()[1]);
        Press("setting/confirm");

        // The settings popup is still open, and its texts are already those of the new language.
        Assert.Equal((PanelType.PopupSetting, "vi"), (Top, TextStore.Instance.Language));
        Assert.True(UIDriver.Shows(sound) && !UIDriver.Shows("Sound"));
        Assert.Equal("Tiếng Việt", UIDriver.Find("Language")!.Node.GetInChildren<Label>()!.Text);
        Escape();
        game.RunUntil(() => !PanelLoading.Instance.IsLoadingShowing);

        game.Restart();
        GoHome();
        Press("Settings");
        Assert.Equal("vi", TextStore.Instance.Language);
        Assert.True(UIDriver.Shows(sound));
    }

    [Fact]
    public void AMailPaysOnceEvenAcrossARestart()
    {
        Player.EmailRoamingData.AddEmail(EmailType.MonthlyDay, 0);
        Player.EmailRoamingData.AddEmail(EmailType.SuperMonthlyDay, 0);
        Player.EmailRoamingData.SaveData();
        Gems = 0;
        Menus.ShowPanel(PanelType.PanelEmail);
        game.Run(1);
        // Claims the mail that the panel shows on opening, without selecting one first.
        Press("common/claim");

        game.Restart();
        GoHome();
        Menus.ShowPanel(PanelType.PanelEmail);
        game.Run(0.4f);
        Assert.Equal(30, Gems);
        // The paid mail offers no claim after the restart. The other one has to be selected, and
        // its 60 gems bring the 30 to 90.
        Assert.Null(UIDriver.Find("common/claim"));
        Press("Champion's Stipend", "common/claim");
        Assert.Equal(90, Gems);
    }

    [Fact]
    public void ADayOfAMonthlyCardLeftUnclaimedComesByMailOnceAndTheHomeButtonShowsIt()
    {
        Player.ShopRoamingData.BuyMonthlyPack(MonthlyPackType.Normal);
        Player.ShopRoamingData.MonthlyPackUserDatas[0].Claim();
        MenuSceneManager.Instance.Refresh();
        game.Run(0.2f);
        Assert.Empty(Player.EmailRoamingData.Emails);
        Assert.False(MailButton.IsBadgeLit);

        // The day bought was claimed; the next two pass with the game shut, and today is still to be claimed in the shop.
        game.Skip(TimeSpan.FromDays(3));
        GoHome();
        // Refreshing is what turns missed days into mails. It runs twice to show that the second
        // pass adds none: the count stays at two.
        MenuSceneManager.Instance.Refresh();
        MenuSceneManager.Instance.Refresh();
        game.Run(0.2f);
        Assert.Equal(2, Player.EmailRoamingData.Emails.Count);
        Assert.True(MailButton.IsBadgeLit);

        Gems = 0;
        Press("home/mail", "common/claim");
        Escape();
        game.Click(Menus.Node.GetAllInChildren<UIEmailItem>()[1]);
        Press("common/claim");
        Escape();
        // A mailed day pays what the card pays a day in the shop.
        var daily = Player.ShopRoamingData.MonthlyPackUserDatas[0].LocalData.RewardDaily.Single(item => item.ItemType == ItemType.Gem);
        Assert.Equal((PanelType.PanelEmail, 2 * daily.Quantity), (Top, Gems));
        Escape();
        // The badge goes out only after both mails are claimed.
        Assert.False(MailButton.IsBadgeLit);
    }

    [Fact]
    public void TheLastDaysOfAMonthlyCardThatEndedWhileThePlayerWasAwayStillComeByMail()
    {
        Player.ShopRoamingData.BuyMonthlyPack(MonthlyPackType.Normal);
        Player.ShopRoamingData.MonthlyPackUserDatas[0].Claim();

        // Away from the day after the purchase until well after the card's last paying day.
        game.Skip(TimeSpan.FromDays(MonthlyPackUserData.LastClaimDay + 3));
        GoHome();
        MenuSceneManager.Instance.Refresh();
        // The card has run out and is gone from the list, yet its unclaimed days still have to be
        // paid.
        Assert.Empty(Player.ShopRoamingData.MonthlyPackUserDatas);
        Assert.Equal(MonthlyPackUserData.LastClaimDay, Player.EmailRoamingData.Emails.Count);
    }

    /// <summary>
    /// Looked up on every read, since a restart or reload replaces the home screen; Single throws
    /// if the button is missing or doubled.
    /// </summary>
    private static HomeButton MailButton =>
        MenuSceneManager.Instance.Node.GetAllInChildren<HomeButton>().Single(button => button.Node.Name == "home/mail");

    /// <summary>
    /// The wait lets panels that open by themselves come up, so that they are closed too; the
    /// second wait lets the closing finish.
    /// </summary>
    private void GoHome()
    {
        game.Run(2);
        Menus.CloseAllMenu();
        game.Run(0.4f);
    }

    private void Press(params string[] buttons) => game.ClickEach(0.4f, buttons);

    private void Escape()
    {
        game.Press(Key.Escape);
        game.Run(0.4f);
    }

    /// <summary>
    /// Fills the field directly, so it works whatever has the focus, as long as one text field is
    /// open.
    /// </summary>
    private void Enter(string text)
    {
        game.Fill(Field, text);
        game.Press(Key.Enter);
        game.Run(0.4f);
    }

    /// <summary>
    /// Names no field: the keys go to whatever has the focus, so this also proves that the popup
    /// gave its field the keyboard on opening.
    /// </summary>
    private void TypeAndSubmit(string text)
    {
        game.Type(text);
        game.Press(Key.Enter);
        game.Run(0.4f);
    }

    /// <summary>
    /// The profile must be on top, since Edit is pressed there to open the field.
    /// </summary>
    private void Rename(string name)
    {
        Press("Edit");
        Enter(name);
    }
}
