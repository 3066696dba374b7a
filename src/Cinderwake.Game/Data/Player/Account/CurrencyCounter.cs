/*
 * Links an item's type and id to the balance that counts it, through delegates that read or change
 * the record passed to them. The counters hold no amounts themselves. Find takes tickets from an
 * array by id, builds a counter for stones of the asked grade, and looks up the rest by type.
 * GetQuantityCurrency turns to other records when Find returns null.
 */
namespace Cinderwake.Game.Data.Player.Account;

/// <summary>Where the currency record counts one kind of item, and how analytics knows it.</summary>
internal sealed record CurrencyCounter(
    string AnalyticsName, bool IsUserProperty, Func<CurrencyRoammingData, int> Get, Action<CurrencyRoammingData, int> Add)
{
    /// <summary>
    /// Add goes through the properties, so an event posted by a setter is not bypassed. The amount
    /// is added as it stands: -10 on 30 gems leaves 20. A currency with no entry here is unknown to
    /// Find, and GetQuantityCurrency then depends on its own switch.
    /// </summary>
    private static readonly Dictionary<ItemType, CurrencyCounter> ByType = new()
    {
        [ItemType.Gem] = new("gem", true, c => c.Gem, (c, n) => c.Gem += n),
        [ItemType.Coin] = new("coin", true, c => c.Gold, (c, n) => c.Gold += n),
        [ItemType.Stamina] = new("stamina", true, c => c.Stamina, (c, n) => c.Stamina += n),
        [ItemType.ReforgingStone] = new("reforg_stone", false, c => c.ReforgingStone, (c, n) => c.ReforgingStone += n),
        [ItemType.MagicDust] = new("magic_dust", false, c => c.MagicDust, (c, n) => c.MagicDust += n),
        [ItemType.AwakeningStone] = new("awakening_stone", false, c => c.AwakeningStone, (c, n) => c.AwakeningStone += n),
        [ItemType.EnhancementCrystal] = new("enhancement_crystal", false, c => c.EnhancementCrystal, (c, n) => c.EnhancementCrystal += n),
        [ItemType.DemonSeed] = new("demon_seed", false, c => c.DemonSeed, (c, n) => c.DemonSeed += n),
        [ItemType.TowerKey] = new("tower_key", true, c => c.TowerKey, (c, n) => c.TowerKey += n),
        [ItemType.GloryBadge] = new("glory_badge", false, c => c.GloryBadge, (c, n) => c.GloryBadge += n),
        [ItemType.ArenaCoin] = new("arena_coin", false, c => c.ArenaCoin, (c, n) => c.ArenaCoin += n),
        [ItemType.ArenaStamina] = new("arena_stamina", false, c => c.ArenaStamina, (c, n) => c.ArenaStamina += n),
        [ItemType.ChristmasCoin] = new("christmas_coin", true, c => c.ChristmasCoin, (c, n) => c.ChristmasCoin += n),
        [ItemType.BossRaidKey] = new("boss_raid_key", true, c => c.BossRaidKey, (c, n) => c.BossRaidKey += n),
        [ItemType.HalloweenCoin1] = new("halloween_coin_1", true, c => c.HalloweenCoin1, (c, n) => c.HalloweenCoin1 += n),
        [ItemType.HalloweenCoin2] = new("halloween_coin_2", true, c => c.HalloweenCoin2, (c, n) => c.HalloweenCoin2 += n),
        [ItemType.HunterCoin] = new("hunter_coin", true, c => c.HunterCoin, (c, n) => c.HunterCoin += n),
        [ItemType.EventLoopGachaCoin] = new("evenet_loop_gacha_coin", true, c => c.EventLoopGachaCoin, (c, n) => c.EventLoopGachaCoin += n),
    };

    /// <summary>
    /// The position is the ticket's id, from 0 for the normal ticket to 3 for the rune ticket, so
    /// reordering the entries would change the wrong balances. An id outside that range gives null,
    /// not an exception.
    /// </summary>
    private static readonly CurrencyCounter[] ByTicketType =
    [
        new("normal_ticket", true, c => c.NormalTicket, (c, n) => c.NormalTicket += n),
        new("premium_ticket", true, c => c.PremiumTicket, (c, n) => c.PremiumTicket += n),
        new("skull_ticket", true, c => c.SkullTicket, (c, n) => c.SkullTicket += n),
        new("rune_ticket", true, c => c.RuneTicket, (c, n) => c.RuneTicket += n),
    ];

    /// <summary>Null for an item that is not a currency.</summary>
    public static CurrencyCounter? Find(ItemType type, int id) => type switch
    {
        ItemType.Ticket => ByTicketType.ElementAtOrDefault(id),
        ItemType.EnhancementStones => Stones((GradeType)id),
        _ => ByType.GetValueOrDefault(type),
    };

    /// <summary>
    /// Built for each call because the delegates capture the grade. Both go through GetEnhanceChip,
    /// so even reading a grade not yet listed appends an entry with quantity 0.
    /// </summary>
    private static CurrencyCounter Stones(GradeType grade) =>
        new($"enhance_stone_{(int)grade}", false, c => c.GetEnhanceChip(grade).Quantity, (c, n) => c.AddEnhanceChip(grade, n));
}
