using Cinderwake.Game.UI.Shop.Gacha;
using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay.WholeGame;

/// <summary>
/// What a player who buys nothing does in the menus between battles, by pointer: claims whatever waits to be claimed, summons with
/// the tickets he holds and raises his skills with the gold he can spare. Each starts and ends at the home screen.
/// </summary>
public sealed class Errands(HeadlessGame game, MenuPlayer menus)
{
    const int MostClaims = 40, MostPressesOfOne = 3, MostSummons = 30, MostRolls = 10, GoldKept = 20_000, MostSkillRaises = 4, MostHeroesEquipped = 4;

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
            var carousel = page.Node.GetInParent<UIPromo>()!;
            var next = UIDriver.Clickable().Find(control => control.Name == nameof(Glyph.Next) && control.Node.IsWithin(carousel.Node));
            if (next is null)
                game.Run(1);
            else
                menus.Click(next);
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
        if (!DataUtility.IsUnlockFeature(UnlockFeatureType.Gacha, notify: false) || Purse.SkullTicket + Purse.NormalTicket + Purse.PremiumTicket == 0)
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
            if (held() == 0 || (tab is not null && !MenuPlayer.CanClick(tab)))
                continue;
            if (tab is not null)
                menus.Click(tab);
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
        menus.GoHome();
        return Worn() - before;
    }

    /// <summary>Raises the chosen skill of the first hero a few times with the gold above a reserve.</summary>
    public int RaiseSkills()
    {
        if (Purse.Gold < GoldKept || !TryOpen("home/skill", PanelType.PanelUpgradeSkill))
            return 0;
        var raised = 0;
        for (; raised < MostSkillRaises && Purse.Gold > GoldKept && MenuPlayer.CanClick("hero/upgrade"); raised++)
        {
            var gold = Purse.Gold;
            menus.Click("hero/upgrade");
            menus.BackTo(PanelType.PanelUpgradeSkill);
            if (Purse.Gold >= gold)
                break;
        }
        menus.GoHome();
        return raised;
    }
}
