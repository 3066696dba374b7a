using Cinderwake.Game.UI.Blacksmith.Enhancing;
using Cinderwake.Game.UI.Events.NewComer;
using Cinderwake.Game.UI.Gear;
using Cinderwake.Game.UI.Gear.Inventory;
using Cinderwake.Game.UI.Hero.Skills;
using Cinderwake.Game.UI.Shop.Gacha;
using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay.WholeGame;

/// <summary>
/// What a player who buys nothing does in the menus between battles, by pointer: claims whatever waits to be claimed, summons with
/// the tickets he holds and raises his skills with the gold he can spare. Each starts and ends at the home screen.
/// </summary>
public sealed class Errands(HeadlessGame game, MenuPlayer menus)
{
    const int MostClaims = 40, MostPressesOfOne = 3, MostSummons = 30, MostRolls = 10, MostHeroesEquipped = 4, RoomKept = 25;
    const int GoldKept = 20_000, MostSkillRaises = 8, RaisesOfASkill = 2, GemsKept = 1_000, MostTensBought = 2;
    const int AnvilGoldKept = 50_000, MostEnhancePresses = 60, MostLevelsAPiece = 5;

    /// <summary>The slots whose pieces are raised, the weapon's first.</summary>
    static readonly EquipmentType[] EnhancedSlots =
    [
        EquipmentType.Weapon, EquipmentType.Armor, EquipmentType.Helm, EquipmentType.Boots, EquipmentType.Amulet, EquipmentType.Rings,
        EquipmentType.Capes,
    ];

    /// <summary>The newcomer's pages that pay for play: its logins, quests, levels and summons, not its purchases.</summary>
    static readonly string[] NewComerTabs = ["Tab0", "Tab1", "Tab2", "Tab3"];

    /// <summary>The buttons that take a reward, never one that costs anything.</summary>
    static readonly string[] ClaimButtons =
    [
        "ClaimAll", "ClaimLogin", "ClaimPath", "common/claim", "quest/claim_all", "shop/claim_all", "event/claim_all",
        "daily_login/claim_all", "shop/free", "Free",
    ];

    static CurrencyRoammingData Purse => BaseRoamingData.Instance.CurrencyRoammingData;

    /// <summary>The claims made so far.</summary>
    public int Claims { get; private set; }

    /// <summary>Presses every claim on the screen on top, and on each of its tabs or pages, answering what they open; returns the claims.</summary>
    public int ClaimOnScreen(PanelType screen, params string[] tabs)
    {
        var claims = Claim(screen);
        foreach (var tab in tabs.Where(MenuPlayer.CanClick))
        {
            menus.Click(tab);
            menus.BackTo(screen);
            claims += Claim(screen);
        }
        return claims;
    }

    int Claim(PanelType screen)
    {
        var pressed = new Dictionary<Control, int>();
        var claims = 0;
        for (var claim = 0; claim < MostClaims; claim++)
        {
            if (MenuManager.Instance.GetPanel(screen) is not { } panel)
                break;
            var button = UIDriver.Clickable().Find(control => ClaimButtons.Contains(control.Name) && control.Node.IsWithin(panel.Node)
                && pressed.GetValueOrDefault(control) < MostPressesOfOne);
            if (button is null)
                break;
            pressed[button] = pressed.GetValueOrDefault(button) + 1;
            menus.Click(button);
            menus.BackTo(screen);
            claims++;
        }
        Claims += claims;
        return claims;
    }

    /// <summary>Opens a screen from a home button, when it can be pressed and leads there.</summary>
    public bool TryOpen(string button, PanelType screen)
    {
        if (!MenuPlayer.CanClick(button))
            return false;
        menus.Click(button);
        if (MenuPlayer.Top?.PanelType != screen && !game.TryRunUntil(() => MenuPlayer.Top?.PanelType == screen, 3))
        {
            menus.GoHome();
            return false;
        }
        return true;
    }

    /// <summary>
    /// Opens an offer of the home screen's carousel, turning its pages by the arrow until the offer shows; false when it is not on
    /// offer today.
    /// </summary>
    public bool TryOpenOffer(string offer, PanelType screen)
    {
        var back = false;
        for (var turn = 0; turn < 16; turn++)
        {
            var page = UIDriver.All<Control>().FirstOrDefault(control => IsWithinNamed(control.Node, offer));
            if (page is null)
                return false;
            if (UIDriver.ReachablePoint(page) is not null)
            {
                menus.Click(page);
                if (MenuPlayer.Top?.PanelType == screen || game.TryRunUntil(() => MenuPlayer.Top?.PanelType == screen, 3))
                    return true;
                menus.GoHome();
                return false;
            }
            // On towards the offer, and back from the last page once past it: a carousel under the pointer does not turn by itself.
            var carousel = page.Node.GetInParent<UIPromo>()!;
            Control? Arrow(Glyph glyph) => UIDriver.Clickable().Find(control => control.Name == glyph.ToString() && control.Node.IsWithin(carousel.Node));
            back |= Arrow(Glyph.Next) is null;
            if (Arrow(back ? Glyph.Back : Glyph.Next) is { } arrow)
                menus.Click(arrow);
            else
                game.Run(1);
        }
        return false;
    }

    static bool IsWithinNamed(Node node, string name) => node.Name == name || (node.Parent is { } parent && IsWithinNamed(parent, name));

    /// <summary>The daily gift's calendar, then the wishing wheel's and the forge festival's tabs when they run.</summary>
    public int CheckIn()
    {
        if (!TryOpen("home/check_in", PanelType.PanelDailyLogin))
            return 0;
        var claims = ClaimOnScreen(PanelType.PanelDailyLogin);
        if (MenuPlayer.CanClick("Tab2"))
        {
            menus.Click("Tab2");
            for (var roll = 0; roll < MostRolls && MenuPlayer.CanClick("Roll") && Purse.EventLoopGachaCoin > 0; roll++)
            {
                menus.Click("Roll");
                game.Run(3);
                menus.BackTo(PanelType.PanelDailyLogin);
            }
            claims += ClaimOnScreen(PanelType.PanelDailyLogin);
        }
        claims += ClaimOnScreen(PanelType.PanelDailyLogin, "Tab3");
        menus.GoHome();
        return claims;
    }

    public int Mail()
    {
        if (!TryOpen("home/mail", PanelType.PanelEmail))
            return 0;
        var claims = ClaimOnScreen(PanelType.PanelEmail);
        menus.GoHome();
        return claims;
    }

    public int Quests()
    {
        if (!TryOpen("home/quest", PanelType.PanelQuest))
            return 0;
        var claims = ClaimOnScreen(PanelType.PanelQuest, "quest/daily", "quest/weekly", "quest/achievements");
        menus.GoHome();
        return claims;
    }

    /// <summary>Summons with each ticket held: the skull banner's first while it runs, then the normal and the premium ones.</summary>
    public int Summon()
    {
        if (!DataUtility.IsUnlockFeature(UnlockFeatureType.Gacha, notify: false)
            || (Purse.SkullTicket + Purse.NormalTicket + Purse.PremiumTicket == 0 && !CanBuyTen))
            return 0;
        if (!TryOpen("home/gacha", PanelType.PanelGacha))
            return 0;
        var summons = 0;
        var skullsRun = EventService.Instance.CheckOpenEvent(EventOnlineType.GachaDeridod);
        foreach (var (tab, held) in new (string? Tab, Func<int> Held)[]
        {
            (null, () => skullsRun ? Purse.SkullTicket : 0),
            ("gacha/tab_normal", () => Purse.NormalTicket),
            ("gacha/tab_premium", () => Purse.PremiumTicket),
        })
        {
            var buys = tab == "gacha/tab_premium" && CanBuyTen;
            if ((held() == 0 && !buys) || (tab is not null && !MenuPlayer.CanClick(tab)))
                continue;
            if (tab is not null)
                menus.Click(tab);
            if (buys)
                BuyPremiumTickets();
            while (held() > 0 && summons < MostSummons)
            {
                var before = held();
                var open = before >= 10 ? "OpenTen" : "OpenOne";
                if (!MenuPlayer.CanClick(open))
                {
                    Console.Error.WriteLine($"(no {open} on the summons' screen; {string.Join(", ", UIDriver.Clickable().Select(control => control.Name))})");
                    break;
                }
                menus.Click(open);
                if (held() >= before)
                    break;
                game.Run(3);
                if (MenuPlayer.CanClick("gacha/open_all"))
                    menus.Click("gacha/open_all");
                // A single card is turned by a click of its own.
                else if (MenuPlayer.CanClick(nameof(UIGachaItem)))
                    menus.Click(nameof(UIGachaItem));
                game.Run(2);
                if (MenuPlayer.CanClick("gacha/ok"))
                    menus.Click("gacha/ok");
                menus.BackTo(PanelType.PanelGacha);
                summons += before - held();
            }
        }
        menus.GoHome();
        return summons;
    }

    static int PremiumPrice => BaseData.Instance.GachaData.GetPrice(TicketType.Premium);

    /// <summary>Whether the gems saved up pay for a ten-draw of premium tickets, above a reserve.</summary>
    static bool CanBuyTen => Purse.Gem >= (ConfigConstants.TicketOpen10 * PremiumPrice) + GemsKept;

    /// <summary>
    /// The gems that a player who buys nothing saves up go on premium tickets, ten at a time: the premium tab's ten-draw with no
    /// tickets offers them, and the quantity is raised to ten before buying. On the premium tab.
    /// </summary>
    void BuyPremiumTickets()
    {
        for (var bought = 0; bought < MostTensBought && CanBuyTen && Purse.PremiumTicket < ConfigConstants.TicketOpen10; bought++)
        {
            if (!MenuPlayer.CanClick("OpenTen"))
                return;
            menus.Click("OpenTen");
            if (MenuPlayer.Top?.PanelType != PanelType.PopupBuyGachaTicket)
                return;
            var tickets = Purse.PremiumTicket;
            for (var more = 0; more < ConfigConstants.TicketOpen10 - 1 - tickets && MenuPlayer.CanClick("OneMore"); more++)
                menus.Click("OneMore");
            menus.Click("shop/buy");
            menus.BackTo(PanelType.PanelGacha);
            Console.Error.WriteLine($"(bought {Purse.PremiumTicket - tickets} premium tickets; {Purse.Gem} gems left)");
            if (Purse.PremiumTicket <= tickets)
                return;
        }
    }

    /// <summary>
    /// On the Christmas screen: spends the bells at the exchange on whatever they pay for that is neither a skin nor a choice, in the
    /// order of its open groups, which lists the dearest first. Returns the exchanges made.
    /// </summary>
    public int SpendBells()
    {
        var (entries, taken) = (BaseData.Instance.ChristmasData.ExchangeRewards, BaseRoamingData.Instance.Christmas);
        bool IsWanted(int entry) => entries[entry].ItemReward.ItemType is var type && type != ItemType.Skin && !type.IsItemSelect();
        bool IsLeft(int entry) => taken.GetExchangeReward(entry).Value < entries[entry].Limit;
        var groups = BaseRoamingData.Instance.EventOnlineRoamingData.EventChristmas.IsReward1 ? 1 : 2;
        var made = 0;
        // The screen's pages are its logins, its bundles and its exchange.
        if (!MenuPlayer.CanClick("Page2"))
            return 0;
        menus.Click("Page2");
        for (var group = 0; group < groups; group++)
        {
            menus.Click($"event/christmas_exchange_{group + 1}");
            menus.BackTo(PanelType.PanelChristmas);
            var page = MenuManager.Instance.GetPanel(PanelType.PanelChristmas)?.Node.GetInChildren<Game.UI.LiveEvents.Christmas.UIChristmasExchangeReward>();
            foreach (var row in page?.Rows.Where(row => row.Node.IsActive && IsWanted(row.Index)) ?? [])
            {
                var price = entries[row.Index].ItemSpent.Quantity;
                while (IsLeft(row.Index) && Purse.ChristmasCoin >= price)
                {
                    var bells = Purse.ChristmasCoin;
                    menus.Click(row.Node.GetAllInChildren<Button>().Last());
                    menus.Click("common/yes");
                    menus.BackTo(PanelType.PanelChristmas);
                    if (Purse.ChristmasCoin >= bells)
                        return made;
                    made++;
                    Console.Error.WriteLine($"(the Christmas exchange: {entries[row.Index].ItemReward} for {price} bells)");
                }
            }
        }
        return made;
    }

    /// <summary>Puts the best free pieces on each hero the gear screen steps through, as its auto-equip does; returns the pieces put on.</summary>
    public int Equip()
    {
        if (!TryOpen("home/gear", PanelType.PanelGear))
            return 0;
        int Worn() => BaseRoamingData.Instance.UnitRoamingData.GetUnitUnlock()
            .Sum(hero => BaseRoamingData.Instance.AccessoryRoamingData.GetEquipmentEquiped(hero).Count);
        var before = Worn();
        for (var hero = 0; hero < MostHeroesEquipped; hero++)
        {
            if (MenuPlayer.CanClick("gear/auto_equip"))
            {
                menus.Click("gear/auto_equip");
                menus.BackTo(PanelType.PanelGear);
            }
            if (!MenuPlayer.CanClick("NextHero"))
                break;
            menus.Click("NextHero");
        }
        SellSpares();
        menus.GoHome();
        return Worn() - before;
    }

    /// <summary>A bag near full takes no more summons or drops: the spare pieces up to Epic are sold, as the gear screen lists them.</summary>
    void SellSpares()
    {
        var bag = BaseRoamingData.Instance.GearRoamingData;
        if (bag.LimitItemGear - bag.GetItemCount() >= RoomKept || !MenuPlayer.CanClick("gear/sell"))
            return;
        var pieces = bag.GetItemCount();
        menus.Click("gear/sell");
        if (MenuPlayer.CanClick("gear/auto_sell"))
            menus.Click("gear/auto_sell");
        if (MenuPlayer.CanClick("ConfirmSell"))
            menus.Click("ConfirmSell");
        menus.BackTo(PanelType.PanelGear);
        if (MenuPlayer.CanClick("CloseSellList"))
            menus.Click("CloseSellList");
        Console.Error.WriteLine($"(sold {pieces - bag.GetItemCount()} spare pieces; {bag.GetItemCount()} of {bag.LimitItemGear} places taken)");
    }

    /// <summary>
    /// Raises the skills of the team's heroes in turn, a level or two each, with the gold above a reserve; a skill that the hero's
    /// level or the campaign holds back is passed over.
    /// </summary>
    public int RaiseSkills()
    {
        if (Purse.Gold < GoldKept || !TryOpen("home/skill", PanelType.PanelUpgradeSkill))
            return 0;
        var raised = 0;
        var screen = MenuManager.Instance.GetPanel<PanelUpgradeSkill>()!;
        foreach (var hero in BaseRoamingData.Instance.CampaignRoamingData.GetTeam())
        {
            if (screen.Node.GetAllInChildren<UIHeroIcon>().Find(head => head.UnitType == hero) is not { } head)
                continue;
            menus.Click(head);
            var skills = screen.Node.GetAllInChildren<UIUpgradeSkillItem>().ConvertAll(row => row.SkillID);
            foreach (var skill in skills)
            {
                if (screen.Node.GetAllInChildren<UIUpgradeSkillItem>().Find(row => row.SkillID == skill) is not { } row
                    || UIDriver.ReachablePoint(row.Node.Require<Widget>()) is null)
                    continue;
                menus.Click(row);
                for (var press = 0; press < RaisesOfASkill && raised < MostSkillRaises && Purse.Gold > GoldKept && MenuPlayer.CanClick("hero/upgrade"); press++)
                {
                    var gold = Purse.Gold;
                    menus.Click("hero/upgrade");
                    menus.BackTo(PanelType.PanelUpgradeSkill);
                    if (Purse.Gold >= gold)
                        break;
                    raised++;
                }
            }
        }
        menus.GoHome();
        return raised;
    }

    /// <summary>
    /// Raises what the team wears at the blacksmith's anvil, a few levels a piece, weapon first, each from its slot on the gear screen:
    /// a level of gold alone for its price, a level of experience with stones laid by hand; always keeping a larger reserve of gold
    /// than the skills do, so that they are raised too. Returns the levels gained.
    /// </summary>
    public int Enhance()
    {
        if (Purse.Gold <= AnvilGoldKept || !TryOpen("home/gear", PanelType.PanelGear))
            return 0;
        var (levels, presses) = (0, 0);
        foreach (var hero in BaseRoamingData.Instance.CampaignRoamingData.GetTeam())
        {
            if (!ShowOnStand(hero))
                continue;
            foreach (var slot in EnhancedSlots)
            {
                var cell = MenuManager.Instance.GetPanel<PanelGear>()!.Node.GetInChildren<UIGearStand>()!.SlotOf(slot);
                if (Purse.Gold <= AnvilGoldKept || presses >= MostEnhancePresses || GearActions.Owned(cell.Data) is not { IsMaxLevel: false } piece)
                    continue;
                menus.Click(cell);
                if (MenuPlayer.CanClick(SmithyLinks.KeyOf(PanelType.PanelEnhance)))
                {
                    menus.Click(SmithyLinks.KeyOf(PanelType.PanelEnhance));
                    if (MenuPlayer.Top?.PanelType == PanelType.PanelEnhance)
                    {
                        var (level, gold) = (piece.Level, Purse.Gold);
                        levels += EnhanceOnAnvil(piece, ref presses);
                        Console.Error.WriteLine($"(the anvil: {hero}'s {piece.GradeType} {slot} from level {level} to {piece.Level} for {gold - Purse.Gold} gold" +
                            $"{(piece.IsMaxLevel ? ", its last" : piece.ExpNeedNextLevel > 0 ? $", {piece.Exp} of {piece.ExpNeedNextLevel} experience to the next" : "")})");
                    }
                }
                menus.BackTo(PanelType.PanelGear);
            }
        }
        menus.GoHome();
        return levels;
    }

    /// <summary>Steps the gear screen to the hero; false when he is not among those it steps through.</summary>
    bool ShowOnStand(UnitType hero)
    {
        var screen = MenuManager.Instance.GetPanel<PanelGear>()!;
        for (var step = 0; step < screen.UnitTypes.Count && screen.UnitType != hero; step++)
        {
            var way = screen.UnitTypes.IndexOf(hero) > screen.IndexUnit ? "NextHero" : "PreviousHero";
            if (!MenuPlayer.CanClick(way))
                return false;
            menus.Click(way);
        }
        return screen.UnitType == hero;
    }

    int EnhanceOnAnvil(AccessoryItem piece, ref int presses)
    {
        var levels = 0;
        var anvil = MenuManager.Instance.GetPanel<PanelEnhance>()!;
        for (; levels < MostLevelsAPiece && presses < MostEnhancePresses && !piece.IsMaxLevel && Purse.Gold > AnvilGoldKept; presses++)
        {
            var (level, exp) = (piece.Level, piece.Exp);
            if (piece.ExpNeedNextLevel > 0 && anvil.SpentDatas.Count == 0 && !FeedStones(anvil))
                break;
            if (!MenuPlayer.CanClick("blacksmith/enhance"))
                break;
            menus.Click("blacksmith/enhance");
            // What the anvil pays back is claimed, or the level is called off.
            if (MenuPlayer.Top?.PanelType != PanelType.PanelEnhance && MenuPlayer.CanClick("common/claim"))
                menus.Click("common/claim");
            menus.BackTo(PanelType.PanelEnhance);
            if ((piece.Level, piece.Exp) == (level, exp))
                break;
            levels += piece.Level - level;
        }
        return levels;
    }

    /// <summary>
    /// The newcomer's programme while it runs: the login calendar, the quests of each day that has come and their milestones, and the
    /// rewards for levels and for summons; never the page of purchases. Returns the claims, or -1 when the programme is not open.
    /// </summary>
    public int NewComer()
    {
        if (!TryOpen("home/newcomer", PanelType.PanelNewComer))
            return -1;
        var claims = 0;
        foreach (var tab in NewComerTabs)
        {
            if (!MenuPlayer.CanClick(tab))
                continue;
            menus.Click(tab);
            menus.BackTo(PanelType.PanelNewComer);
            var days = tab == "Tab1" ? BaseRoamingData.Instance.NewComerRoamingData.IndexDay : 0;
            for (var day = 1; day <= days && day <= UINewComerLogin.Days; day++)
            {
                if (!MenuPlayer.CanClick($"Day{day}"))
                    continue;
                menus.Click($"Day{day}");
                claims += Claim(PanelType.PanelNewComer);
            }
            claims += Claim(PanelType.PanelNewComer) + ClaimMilestones();
        }
        menus.GoHome();
        return claims;
    }

    /// <summary>The newcomer's milestones that light up as claimable: levels reached and points gathered.</summary>
    int ClaimMilestones()
    {
        var pressed = new HashSet<Component>();
        for (var claim = 0; claim < MostClaims && MenuManager.Instance.GetPanel<PanelNewComer>() is { } panel; claim++)
        {
            Component? lit = panel.Node.GetAllInChildren<UINewComerLevelUpItem>().Find(row => row is { IsLock: false, IsClaim: false })
                ?? (Component?)panel.Node.GetAllInChildren<UINewComerGachaItem>().Find(milestone => milestone.CanClaim)?.Node.GetInChildren<UIBaseItem>();
            // One that stays lit after a press is not claimable after all.
            if (lit is null || !pressed.Add(lit))
                break;
            menus.Click(lit);
            menus.BackTo(PanelType.PanelNewComer);
        }
        Claims += pressed.Count;
        return pressed.Count;
    }

    /// <summary>
    /// Lays stones on the anvil by hand, the least first, until the level's experience is there: each point fed costs gold, and what
    /// overshoots comes back as stones but not as gold. With no stones, the anvil's own choice of spare gear. False when nothing lies there.
    /// </summary>
    bool FeedStones(PanelEnhance anvil)
    {
        var grid = anvil.Node.GetInChildren<UIInventory>()!;
        for (var fed = 0; fed < EnhanceFeed.MaxSpentItem; fed++)
        {
            var count = anvil.SpentDatas.Count;
            var stone = grid.Cells.FirstOrDefault(cell => cell.Data is { ItemType: ItemType.EnhancementStones, IsBlack: false, Quantity: > 0 });
            if (stone is null)
                break;
            menus.Click(stone);
            if (anvil.SpentDatas.Count == count)
                break;
        }
        if (anvil.SpentDatas.Count == 0 && MenuPlayer.CanClick("blacksmith/auto_feed"))
        {
            menus.Click("blacksmith/auto_feed");
            // It asks before it lays out a precious piece: those are kept.
            while (MenuPlayer.Top?.PanelType == PanelType.PopupYesNo && MenuPlayer.CanClick("common/no"))
                menus.Click("common/no");
        }
        return anvil.SpentDatas.Count > 0;
    }
}
