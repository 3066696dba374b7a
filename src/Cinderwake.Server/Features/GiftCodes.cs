/*
 * Stores gift codes and pays out their items. Create checks a gift and keeps its items as JSON in
 * gift_codes; Claim reads that row, records the player in gift_claims and returns the items. The
 * claim rows are what counts a code's uses, since the stored limit is not reduced.
 */
namespace Cinderwake.Server.Features;

/// <summary>Codes that pay each player once, until their uses or their time run out.</summary>
internal sealed class GiftCodes(Database db, ServerSettings settings, TimeProvider clock)
{
    // The item types from here up unlock the developer tools, move the clock or hide the interface.
    private const int FirstDeveloperType = 1000;

    private const int MaxCodeLength = 64;
    private const int MaxItems = 100;

    public GiftCode Create(long creator, GiftCode gift)
    {
        gift = gift with { Code = Normalise(gift.Code) };
        Refusal.Unless(gift is { Code.Length: > 0 and <= MaxCodeLength, Number: > 0, Data.Count: > 0 and <= MaxItems });
        // A null entry fails this pattern too, which the item! in the next check relies on.
        Refusal.Unless(gift.Data.TrueForAll(item => item is { Quantity: > 0 }));
        Refusal.Unless(settings.DeveloperGiftItems || gift.Data.TrueForAll(item => item!.Type < FirstDeveloperType), ResultCode.Forbidden);
        // A code that exists is left untouched and adds no row, which becomes Exists below.
        var added = db.Execute(
            "INSERT INTO gift_codes (code, uses, items, expires, creator) VALUES (@0, @1, @2, @3, @4) ON CONFLICT DO NOTHING",
            gift.Code, gift.Number, JsonSerializer.Serialize(gift.Data, Wire.Options), gift.TimeExpired.ToUnixTimeSeconds(), creator);
        Refusal.Unless(added > 0, ResultCode.Exists);
        return gift;
    }

    public List<GiftItem> Claim(long player, string code)
    {
        code = Normalise(code);
        var found = db.Query("SELECT uses, items, expires FROM gift_codes WHERE code = @0",
            row => (Uses: row.GetInt64(0), Items: row.GetString(1), Expires: row.GetInt64(2)), code);
        if (found is not [var gift])
            throw new Refusal(ResultCode.NotFound);

        Refusal.Unless(clock.GetUtcNow().ToUnixTimeSeconds() <= gift.Expires, ResultCode.Expired);
        var isNew = db.Execute("INSERT INTO gift_claims (code, player) VALUES (@0, @1) ON CONFLICT DO NOTHING", code, player) > 0;
        Refusal.Unless(isNew, ResultCode.AlreadyReceived);
        // The count includes the claim just inserted, hence <=: with 2 uses, the second player
        // counts 2 and is paid, the third counts 3 and is refused.
        Refusal.Unless(db.Number("SELECT count(*) FROM gift_claims WHERE code = @0", code) <= gift.Uses, ResultCode.NoneLeft);
        return JsonSerializer.Deserialize<List<GiftItem>>(gift.Items, Wire.Options)!;
    }

    /// <summary>
    /// Create and Claim both look through this, so " ab1 " finds the stored AB1.
    /// </summary>
    private static string Normalise(string code) => code.Trim().ToUpperInvariant();
}
