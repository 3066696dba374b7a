using System.Reflection;
using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay.Monkey;

/// <summary>The checks between inputs, and the way back to the home screen.</summary>
public sealed partial class Monkey
{
    void CheckBalances()
    {
        foreach (var (name, value) in Balances())
            if (value < 0)
                throw new InvalidOperationException($"the balance of {name} is {value}");
    }

    static IEnumerable<(string Name, long Value)> Balances()
    {
        var currencies = BaseRoamingData.Instance.CurrencyRoammingData;
        foreach (var property in typeof(CurrencyRoammingData).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.PropertyType == typeof(int) && property.GetIndexParameters().Length == 0)
                yield return (property.Name, (int)property.GetValue(currencies)!);
        foreach (var record in typeof(BaseRoamingData).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (record.GetIndexParameters().Length > 0 || record.GetValue(BaseRoamingData.Instance) is not { } data)
                continue;
            foreach (var member in data.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
                if (member.GetIndexParameters().Length == 0 && typeof(IEnumerable<BaseItem>).IsAssignableFrom(member.PropertyType)
                    && member.GetValue(data) is IEnumerable<BaseItem> items)
                    foreach (var item in items)
                        yield return ($"{record.Name}.{member.Name} {item.ItemType} {item.Id}", item.Quantity);
        }
    }

    /// <summary>Leaves whatever shows, by the back key and the buttons a player would use, up to the bare home screen.</summary>
    void EscapeToHome()
    {
        keys.Rest();
        Count("home");
        for (var glance = 0; glance < MostEscapeGlances; glance++)
        {
            game.Run(GlanceSeconds);
            Follow();
            if (PanelLoading.Instance.IsLoadingShowing)
                continue;
            if (!InBattle && MenuSceneManager.IsValidInstance && Top is null)
            {
                // The home screen may open a popup of its own a moment after it shows.
                if (!game.TryRunUntil(() => Top is not null, 3))
                    return;
                continue;
            }
            if (InBattle && Top is null or PanelType.PopupPause)
                Leave();
            else
                Dismiss();
        }
        throw new StuckException(InBattle ? $"the battle cannot be left ({DescribeBattle()}, on top: {Top})" : $"the menus cannot be left (on top: {Top})");
    }

    void Leave()
    {
        if (Array.Find(MenuPlayer.Exits, MenuPlayer.CanClick) is { } button)
            game.Click(button);
        // The back key does not pause while a dialogue hides the controls; a player reads on.
        else if (Top is null && TutorialManager.Instance.Dailog.Node.IsActive)
            game.Press(Key.Space);
        else if (Top is null)
            game.Press(Key.Escape);
        else
            Dismiss();
    }

    void Dismiss()
    {
        var top = MenuManager.Instance.GetPanelTop();
        if (top is { CanEscapeKeyClose: true } && !InBattle && dice.Next(3) > 0)
            game.Press(Key.Escape);
        else if (Array.Find(Answers, MenuPlayer.CanClick) is { } answer)
            game.Click(answer);
        else if (Array.Find(MenuPlayer.Exits, MenuPlayer.CanClick) is { } leave)
            game.Click(leave);
        else if (UIDriver.Clickable().FindAll(control => top == null || control.Node.IsWithin(top.Node)) is { Count: > 0 } buttons)
            game.Click(buttons[dice.Next(buttons.Count)]);
        else
            game.Press(Key.Escape);
    }

    /// <summary>
    /// Sleeps, at home, into a day of the next live event in the schedule's turn, as a player who comes back for each would find
    /// it: so a long run on a rich save sees every event's screens.
    /// </summary>
    void WaitForNextEvent()
    {
        var scheduled = Enum.GetValues<EventOnlineType>().Where(IsScheduled).ToArray();
        if (scheduled.Length == 0)
            return;
        var type = scheduled[events++ % scheduled.Length];
        Count("event", $"{type}");
        game.OpenEvent(type, dice.Next(0, 5));
        ComeBackToOffersAndBosses();
        // A fight in the arena's season that runs now, so that once it has ended its rewards wait for the next visit.
        if (RankInTheArena(game) is { } failed)
            Count("unranked", failed);
        EscapeToHome();
        WinEveryChristmasPoint();
        if (WayToEvent(type, 0).Length > 0)
            GoToTheEvent(type);
        else
            LookAtAnOffer();
    }

    /// <summary>
    /// Back at home, a rich player looks at one of the offers on sale in the home screen's carousel, the one he has looked at
    /// least, waiting for its page to turn round, as the carousel shows one at a time and some only behind a dozen others.
    /// </summary>
    void LookAtAnOffer()
    {
        if (Top is not null || !MenuSceneManager.IsValidInstance)
            return;
        var offers = MenuSceneManager.Instance.Node.GetAllInChildren<UIButtonFlashSale>().Where(offer => offer.Node.IsActive).ToList();
        if (offers.Count == 0)
            return;
        // What he has looked at least often, as a new offer catches the eye.
        var least = offers.Min(offer => looked.GetValueOrDefault(offer.Node.Name));
        var fresh = offers.FindAll(offer => looked.GetValueOrDefault(offer.Node.Name) == least);
        var offer = fresh[dice.Next(fresh.Count)];
        Tally(looked, offer.Node.Name);
        Count("offer", offer.Node.Name);
        if (game.TryRunUntil(() => Top is null && UIDriver.ReachablePoint(offer.Button) is not null, OfferPageSeconds * (offers.Count + 1)))
            game.Click(offer.Button);
        game.Run(GlanceSeconds);
    }

    // The carousel turns a page every few seconds.
    const float OfferPageSeconds = 6;

    // The way from the home screen to the screen of an event that the daily gift leads to: its tab, and the card's way in; for
    // the boss fight on to a hunt, at Normal, of the boss picked.
    static string[] WayToEvent(EventOnlineType type, int pick) => type switch
    {
        EventOnlineType.LoopGacha => ["home/check_in", "Tab2", "GoToWheel"],
        EventOnlineType.LoopUpgrade => ["home/check_in", "Tab3", "GoToForgeFestival"],
        EventOnlineType.BossFight => ["home/check_in", "Tab4", "GoToBossFight",
            $"Hunt{ConfigConstants.BossFights[pick % ConfigConstants.BossFights.Count]}", $"Difficulty{ChapterMode.Normal}", "SelectTeam", "Battle"],
        _ => [],
    };

    /// <summary>
    /// A player who has come back for an event that hides behind the daily gift goes to it first, by the buttons a player
    /// would press, as far as they lead: a week of it is gone in a few of his evenings, and a boss fight is what he came for.
    /// </summary>
    void GoToTheEvent(EventOnlineType type)
    {
        Count("visit", $"{type}");
        // The boss he came back for he fights keenly, for as many inputs as his patience with a fight lasts.
        if (GoToTheEvent(game, type, dice.Next(ConfigConstants.BossFights.Count)) && type == EventOnlineType.BossFight)
            (mood, stretch) = (Mood.Keen, MostInputsInABattle);
    }

    /// <summary>
    /// From the home screen, goes by the daily gift to the screen of an event it leads to, or into a boss fight with the boss
    /// picked; says whether it got there.
    /// </summary>
    public static bool GoToTheEvent(HeadlessGame game, EventOnlineType type, int pick = 0)
    {
        var way = WayToEvent(type, pick);
        foreach (var button in way)
        {
            if (!game.TryRunUntil(() => MenuPlayer.CanClick(button), 3))
                return false;
            game.Click(button);
            game.Run(GlanceSeconds);
        }
        return way.Length > 0;
    }

    /// <summary>
    /// A rich player who comes back after weeks away finds the shop's offers on sale again, Aasmund's bundles among them once he
    /// has joined, and has summoned a boss into every raid slot but the last, which he keeps for summoning: the offers last a day
    /// or two, and a summoned boss some hours, so that without them a long run would see each once at most, as it starts.
    /// </summary>
    public static void ComeBackToOffersAndBosses()
    {
        var player = BaseRoamingData.Instance;
        var shop = player.ShopRoamingData;
        foreach (var pack in shop.FeaturedPacks.Where(pack => !pack.CanShow() || pack.IsBuy))
            (pack.TimeStart, pack.IsBuy) = (0, false);
        shop.FeatureEveryOffer();
        if (player.UnitRoamingData.IsHeroUnlocked(UnitType.Aasmund) && !shop.CanShowPopupHero6Bundle())
        {
            foreach (var bundle in shop.Hero6Bundle)
                bundle.Restock();
            shop.StartActiveHero6Bundle();
        }
        shop.SaveData();
        var raid = player.BossRaidRoamingData;
        for (var slot = 0; slot < BossRaidRoamingData.SlotCount - 1; slot++)
        {
            if (raid.GetBossRaid(slot).GetUnitType() == UnitType.None)
                raid.GetBossRaid(slot).Summon(ConfigConstants.BossRaids[0], ChapterMode.Normal);
        }
    }

    /// <summary>
    /// A rich player has won every point of each Christmas he plays in, not only of the one he started in: each run of the event
    /// starts its points again, and only a player with all of them is asked whether to play on for none.
    /// </summary>
    static void WinEveryChristmasPoint()
    {
        var christmas = BaseRoamingData.Instance.Christmas;
        if (!christmas.IsRunning() || christmas.IsGetMaxPoint())
            return;
        christmas.Point = ConfigConstants.EventChristmasPointMax;
        christmas.SaveData();
    }

    static bool IsScheduled(EventOnlineType type) => EventService.Instance.GetEventData(type) is { StartTime: > 0 } entry
        && (entry.LoopTime > 0 || type is EventOnlineType.LoopGacha or EventOnlineType.LoopUpgrade or EventOnlineType.BossFight);
}
