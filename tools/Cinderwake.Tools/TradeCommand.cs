namespace Cinderwake.Tools;

/// <summary>Changes two records together in a data folder as fast as it can, so that a test can kill a real process mid-save.</summary>
public sealed class TradeCommand : ICommand
{
    public const string Saving = "saving";

    /// <summary>A name and a token that the save file must never show in the clear.</summary>
    public const string PlayerName = "Wolfhound Éowyn", AuthToken = "secret-token-8c1f";

    // Ends by itself, should whoever started it never come to kill it.
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public string Usage => "trade DIR";

    /// <summary>What was paid and what it bought, which two records hold. They are equal in a whole save.</summary>
    public static (int Paid, long Bought) Balance =>
        (-BaseRoamingData.Instance.CurrencyRoammingData.Gem, BaseRoamingData.Instance.AnalyticsRoamingData.NumberShowAds);

    public CommandResult Run(Arguments arguments)
    {
        using var game = HeadlessGame.InFolder(arguments.Word(0) ?? throw new UsageException("trade needs a folder"));
        var settings = BaseRoamingData.Instance.SettingRoammingData;
        settings.UserName = PlayerName;
        settings.SetAuthToken(AuthToken, isForce: true);
        settings.SaveData();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var trade = 0; clock.Elapsed < Limit; trade++)
        {
            DataUtility.AddSpentData(new BaseItem(1, ItemType.Gem), AnalyticsConstants.test);
            BaseRoamingData.Instance.AnalyticsRoamingData.ShowAds();
            game.Tick(1 + trade % 12);
            if (trade == 20)
                Console.WriteLine(Saving);
        }
        return new(Balance.Paid == Balance.Bought, new { Balance.Paid, Balance.Bought });
    }
}
