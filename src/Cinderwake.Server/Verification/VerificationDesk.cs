/*
 * Answers the requests by which a game account is verified with a one-time code and accepts the
 * policies. Answer wraps Handle, which checks method, key, body and subject in that order and then
 * runs one operation under the gate lock. The usual path is "gate" to read the state, "request" to
 * make a code, and "confirm" to trade that code and the personal details for a verified account;
 * "consent" later renews the accepted versions. Accounts are keyed by the hash of their id,
 * pending codes by request id, and both are changed under the lock.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Cinderwake.Server.Verification;

/// <summary>
/// Stands in for the account-verification service. It sends no text messages: each code it makes is handed to
/// <see cref="ReportCode"/>, for a tester to read. It keeps, per account, only whether it is verified, whether it is a minor and
/// the policy versions it accepted; names, phone numbers and birth dates are checked and forgotten. All of it lives in memory.
/// </summary>
public sealed class VerificationDesk(IEnumerable<string> clientKeys, TimeProvider clock)
{
    public const string Scheme = "Rulcon-Public";
    public const string IdentifierType = "game_account_id";
    public const int CodeLifetimeSeconds = 180;
    /// <summary>
    /// Shorter than the code's lifetime, so a player may ask for a new code while the old one would
    /// still work.
    /// </summary>
    public const int ResendSeconds = 30;
    public const int MaxTries = 5;
    public const int AdultAge = 18;
    internal const int MaxBodyBytes = 16 << 10;

    /// <summary>
    /// Serves both as the keys of PolicyVersions and as the full set that Consents demands.
    /// </summary>
    private static readonly string[] Purposes = ["terms_of_service", "privacy_policy"];

    /// <summary>
    /// Empty keys are dropped, since one would match a header with nothing after the scheme. With
    /// no keys left, all requests are refused.
    /// </summary>
    private readonly HashSet<string> keys = [.. clientKeys.Where(key => key.Length > 0)];
    private readonly ConcurrentDictionary<string, Account> accounts = new();
    private readonly ConcurrentDictionary<string, PendingCode> pending = new();
    /// <summary>
    /// Guards what the concurrent dictionaries do not: an account's fields and consents, a code's
    /// tries, and steps that read and then change. CodeOf reads pending without it.
    /// </summary>
    private readonly Lock gate = new();

    /// <summary>Where a new code is told; never the phone number it was for.</summary>
    public Action<string> ReportCode { get; set; } = Console.WriteLine;

    /// <summary>The policy versions an account must have accepted; raising one asks everybody to accept again.</summary>
    public Dictionary<string, string> PolicyVersions { get; } = Purposes.ToDictionary(purpose => purpose, _ => "v1");

    /// <summary>The code of a pending request, for tests and tools that stand where the player's phone would be.</summary>
    public string? CodeOf(string requestId) => pending.TryGetValue(requestId, out var code) ? code.Code : null;

    /// <summary>The policy versions an account has accepted, by purpose; empty for an account never verified.</summary>
    public Dictionary<string, string> ConsentsOf(string identifierValue)
    {
        // Hands out a copy, so the caller can go through it after the lock is released.
        lock (gate)
            return accounts.TryGetValue(Hash(identifierValue), out var account) ? new(account.Consents) : [];
    }

    /// <summary>Sets what an account has accepted, as if it had accepted an older policy.</summary>
    public void RecordConsent(string identifierValue, string purpose, string version)
    {
        // Does nothing for an unknown account; Confirm is what creates one.
        lock (gate)
            if (accounts.TryGetValue(Hash(identifierValue), out var account))
                account.Consents[purpose] = version;
    }

    internal HttpReply Answer(HttpHead head, HttpBody body, string operation)
    {
        var (status, answer, retryAfter) = Handle(head, body, operation);
        return new(status, Encoding.UTF8.GetBytes(answer.ToJsonString()), RetryAfter: retryAfter);
    }

    private (int Status, JsonObject Body, int RetryAfter) Handle(HttpHead head, HttpBody body, string operation)
    {
        if (!head.IsPost)
            return Failure(405, "method_not_allowed", "Yêu cầu không hợp lệ.");
        if (!IsAuthorised(head.Header("Authorization")))
            return Failure(401, "unauthorized", "Ứng dụng chưa được cấp quyền.");

        JsonObject? request;
        try
        {
            // Valid JSON that is not an object, such as a list, becomes null here and gets the
            // same 400 as malformed text.
            request = body.Fault == BodyFault.None ? JsonNode.Parse(body.Bytes) as JsonObject : null;
        }
        catch (JsonException)
        {
            request = null;
        }
        if (request == null || Subject(request) is not { } subject)
            return Failure(400, "invalid_request", "Yêu cầu không hợp lệ.");

        // Parsing and hashing are done before this, so the lock covers just the work on shared
        // state.
        lock (gate)
        {
            return operation switch
            {
                "gate" => Success(GateOf(subject)),
                "request" => Request(subject, request),
                "consent" => Consent(subject, request),
                "confirm" => Confirm(subject, request),
                _ => Failure(404, "not_found", "Yêu cầu không hợp lệ."),
            };
        }
    }

    private bool IsAuthorised(string header)
    {
        var prefix = Scheme + " ";
        if (!header.StartsWith(prefix, StringComparison.Ordinal))
            return false;
        var given = Encoding.UTF8.GetBytes(header[prefix.Length..]);
        // Compares in a time that does not depend on where the bytes differ; keys of another
        // length fail at once.
        return keys.Any(key => CryptographicOperations.FixedTimeEquals(given, Encoding.UTF8.GetBytes(key)));
    }

    // Accounts are known by a hash of their id.
    private static string? Subject(JsonObject request) =>
        request["subject"] is JsonObject subject
        && Text(subject, "identifier_type") == IdentifierType
        && Text(subject, "identifier_value") is { Length: > 0 and <= 256 } value
            ? Hash(value)
            : null;

    private static string Hash(string identifierValue) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identifierValue)));

    /// <summary>
    /// A number or other non-string value counts as missing; nothing is converted.
    /// </summary>
    private static string? Text(JsonObject body, string name) =>
        body[name] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>
    /// The caller must hold the gate.
    /// </summary>
    private JsonObject GateOf(string subject)
    {
        var account = accounts.GetValueOrDefault(subject);
        // Versions are compared for equality, not order: with "v1" accepted and "v2" current the
        // state is "reconsent_required", and a purpose missing from the account counts as
        // different too. Such an account still reports is_verified as true.
        var state = account is not { Verified: true } ? "required"
            : PolicyVersions.Any(policy => account.Consents.GetValueOrDefault(policy.Key) != policy.Value) ? "reconsent_required"
            : "verified";
        return new() { ["state"] = state, ["is_verified"] = account?.Verified ?? false, ["is_minor"] = account?.IsMinor ?? false };
    }

    private (int, JsonObject, int) Request(string subject, JsonObject request)
    {
        var phone = Text(request, "phone")?.Trim() ?? "";
        // One leading plus sign is optional and does not count towards the 8 to 15 digits. Spaces
        // or dashes inside the number fail the check.
        var digits = phone.StartsWith('+') ? phone[1..] : phone;
        if (digits.Length is < 8 or > 15 || !digits.All(char.IsAsciiDigit))
            return Failure(400, "invalid_phone", "Số điện thoại không hợp lệ.");

        var now = clock.GetUtcNow();
        // Null when the subject has no pending code. Codes that were confirmed are gone from
        // pending and so do not hold back a new request.
        var last = pending.Values.Where(code => code.Subject == subject).MaxBy(code => code.SentAt);
        if (last != null && (now - last.SentAt).TotalSeconds < ResendSeconds)
        {
            // Rounded up, so that a client that waits this long is not refused again: 12.4 seconds
            // after the last code, 17.6 remain and the answer is 18.
            var wait = (int)Math.Ceiling(ResendSeconds - (now - last.SentAt).TotalSeconds);
            return Failure(429, "rate_limited", "Bạn gửi yêu cầu quá nhiều lần.", Math.Max(wait, 1));
        }

        // A new code voids the ones before it.
        foreach (var old in pending.Where(entry => entry.Value.Subject == subject).Select(entry => entry.Key).ToList())
            pending.TryRemove(old, out _);
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        // The upper bound is exclusive, so the range is 0 to 999999, and D6 keeps leading zeros:
        // 42 becomes "000042".
        var code = RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", CultureInfo.InvariantCulture);
        pending[id] = new(subject, code, now, now.AddSeconds(CodeLifetimeSeconds));
        // Runs while the gate is held, so a slow handler delays the other operations. It gets just
        // the first 8 of the id's 32 characters; the client receives the whole id.
        ReportCode($"[Verify] code {code} for request {id[..8]}");
        // The mask shows the last three digits and drops the plus sign: "+12345678" becomes
        // "*****678".
        return Success(new()
        {
            ["request_id"] = id,
            ["expires_in"] = CodeLifetimeSeconds,
            ["channel"] = "sms",
            ["masked_phone"] = new string('*', digits.Length - 3) + digits[^3..],
        });
    }

    private (int, JsonObject, int) Consent(string subject, JsonObject request)
    {
        // The versions are stored as the client sent them, so an outdated one still leaves the
        // state at "reconsent_required". For an account that was never confirmed nothing is
        // stored, and the reply is a success with the state "required".
        if (Consents(request) is not { } consents)
            return Failure(400, "invalid_consents", "Vui lòng đồng ý điều khoản và chính sách.");
        if (accounts.TryGetValue(subject, out var account))
            foreach (var (purpose, version) in consents)
                account.Consents[purpose] = version;
        return Success(GateOf(subject));
    }

    private (int, JsonObject, int) Confirm(string subject, JsonObject request)
    {
        var now = clock.GetUtcNow();
        // Another account's request id gets the same answer as an unknown one, so the reply does
        // not reveal that it exists.
        if (Text(request, "request_id") is not { } id || !pending.TryGetValue(id, out var code) || code.Subject != subject)
            return Failure(400, "invalid_request_id", "Vui lòng gửi lại mã OTP.");
        // A code is already expired at exactly 180 seconds.
        if (now >= code.ExpiresAt)
        {
            pending.TryRemove(id, out _);
            return Failure(400, "code_expired", "Mã OTP đã hết hạn, vui lòng gửi lại.");
        }

        // A missing code becomes zero bytes, which cannot equal six digits and so costs a try like
        // any wrong code.
        var given = Encoding.ASCII.GetBytes(Text(request, "code") ?? "");
        if (!CryptographicOperations.FixedTimeEquals(given, Encoding.ASCII.GetBytes(code.Code)))
        {
            // Counted before the comparison, so the fifth wrong code removes the request and a
            // right one afterwards finds nothing.
            if (++code.Tries >= MaxTries)
            {
                pending.TryRemove(id, out _);
                return Failure(400, "too_many_tries", "Nhập sai quá nhiều lần, vui lòng gửi lại mã OTP.");
            }
            return Failure(400, "invalid_code", "Mã OTP không đúng.");
        }

        // The details are checked after the code but before it is removed, so a mistake in name,
        // birth date or consents costs no try and the same code can be sent again until it
        // expires.
        var name = Text(request, "full_name")?.Trim() ?? "";
        if (name.Length is < 2 or > 50)
            return Failure(400, "invalid_name", "Vui lòng nhập họ và tên.");
        // Today's date in UTC, used both to refuse births in the future and to work out the age.
        var today = DateOnly.FromDateTime(now.UtcDateTime);
        if (!DateOnly.TryParseExact(Text(request, "dob"), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var born)
            || born > today)
            return Failure(400, "invalid_dob", "Ngày sinh không hợp lệ.");
        if (Consents(request) is not { } consents)
            return Failure(400, "invalid_consents", "Vui lòng đồng ý điều khoản và chính sách.");

        // All checks have passed, so the code is spent here and cannot confirm twice.
        pending.TryRemove(id, out _);
        // Takes the difference in years, less one if this year's birthday is still to come: the
        // day before the 18th birthday gives 18 - 1 = 17, a minor. AddYears moves today into the
        // birth year, so that month and day decide. Someone born on 29 February comes of age on 1
        // March when the year has no such day.
        var age = today.Year - born.Year - (born > today.AddYears(born.Year - today.Year) ? 1 : 0);
        // Confirming again updates the same account and sets is_minor anew from the latest birth
        // date.
        var account = accounts.GetOrAdd(subject, _ => new());
        (account.Verified, account.IsMinor) = (true, age < AdultAge);
        foreach (var (purpose, version) in consents)
            account.Consents[purpose] = version;
        return Success(new() { ["status"] = "verified", ["is_minor"] = account.IsMinor });
    }

    // Both policies, each with a version.
    private static Dictionary<string, string>? Consents(JsonObject request)
    {
        if (request["consents"] is not JsonArray list)
            return null;
        // Entries with an unknown purpose or an unusable version are skipped, and a repeated
        // purpose keeps its last version. As only known purposes get in, a full count means that
        // none is missing.
        var consents = new Dictionary<string, string>();
        foreach (var entry in list)
            if (entry is JsonObject consent && Text(consent, "purpose") is { } purpose && Purposes.Contains(purpose)
                && Text(consent, "policy_version") is { Length: > 0 and <= 32 } version)
                consents[purpose] = version;
        return consents.Count == Purposes.Length ? consents : null;
    }

    /// <summary>
    /// Both reply shapes carry the same three keys, with null in whichever of data and error does
    /// not apply.
    /// </summary>
    private static (int, JsonObject, int) Success(JsonObject data) =>
        (200, new() { ["success"] = true, ["data"] = data, ["error"] = null }, 0);

    private static (int, JsonObject, int) Failure(int status, string code, string message, int retryAfter = 0) =>
        (status, new() { ["success"] = false, ["data"] = null, ["error"] = new JsonObject { ["code"] = code, ["message"] = message } },
            retryAfter);

    private sealed class Account
    {
        public bool Verified { get; set; }
        public bool IsMinor { get; set; }
        public Dictionary<string, string> Consents { get; } = [];
    }

    private sealed record PendingCode(string Subject, string Code, DateTimeOffset SentAt, DateTimeOffset ExpiresAt)
    {
        /// <summary>
        /// Changed in place by Confirm under the gate, so the count lasts across requests; a new
        /// code starts again from zero.
        /// </summary>
        public int Tries { get; set; }
    }
}
