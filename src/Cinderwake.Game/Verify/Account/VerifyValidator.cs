/*
 * Decides whether the fields of the verification form are acceptable and shapes its date and
 * countdown texts. The birth date checks come in pairs: one overload takes the day to judge by,
 * the other passes Today, which reads the engine's clock. MaskDate turns typed digits into the
 * form that TryParseBirthDate expects, and DescribeBirthDateProblem builds on that parse and on
 * AgeOn to choose a message.
 */
using System.Text.RegularExpressions;

namespace Cinderwake.Game.Verify.Account;

/// <summary>The checks of the verification form, as pure functions.</summary>
public static class VerifyValidator
{
    public const string DateFormat = "dd/MM/yyyy";
    public const int MaxNameLength = 50;

    /// <summary>A pattern from the settings gets no more than this to decide.</summary>
    public static readonly TimeSpan MatchTimeOut = TimeSpan.FromMilliseconds(100);

    public static bool IsNameValid(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Trim().Length is >= 2 and <= MaxNameLength;

    /// <summary>Digits in the pattern mean 0 to 9 only, not every script's digits.</summary>
    public static bool IsPhoneValid(string? phone, string? pattern)
    {
        if (string.IsNullOrWhiteSpace(phone))
            return false;
        if (string.IsNullOrEmpty(pattern))
            return true;
        try
        {
            // IsMatch accepts a match anywhere in the trimmed number, so a pattern needs its own
            // anchors to cover the whole of it. A malformed pattern, or one that runs out of time,
            // counts as an invalid phone.
            return Regex.IsMatch(phone.Trim(), pattern, RegexOptions.ECMAScript, MatchTimeOut);
        }
        catch (Exception exception) when (exception is ArgumentException or RegexMatchTimeoutException)
        {
            return false;
        }
    }

    public static bool IsOtpValid(string? otp, int length) =>
        !string.IsNullOrEmpty(otp) && otp.Length == length && otp.All(char.IsAsciiDigit);

    public static bool TryParseBirthDate(string? text, int minAge, out DateOnly date) =>
        TryParseBirthDate(text, minAge, Today, out date);

    /// <summary>
    /// A false result does not mean that date is empty: a future date or one below minAge is still
    /// written to it. A minAge of 0 or less drops the age test.
    /// </summary>
    public static bool TryParseBirthDate(string? text, int minAge, DateOnly today, out DateOnly date)
    {
        date = default;
        if (string.IsNullOrWhiteSpace(text)
            || !DateOnly.TryParseExact(text.Trim(), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date)
            || date > today)
            return false;
        return minAge <= 0 || AgeOn(date, today) >= minAge;
    }

    /// <summary>
    /// Someone born on 29/02/2008 is 17 on 28/02/2026 and 18 on 01/03/2026. Math.Min handles the
    /// opposite case: 29 February set against a birth in 2007 becomes 28/02/2007, where the
    /// constructor would otherwise throw.
    /// </summary>
    public static int AgeOn(DateOnly birth, DateOnly onDate)
    {
        var age = onDate.Year - birth.Year;
        // The day of the year is compared in the birth year, so 29 February counts from 1 March in other years.
        var dayInBirthYear = new DateOnly(birth.Year, onDate.Month, Math.Min(onDate.Day, DateTime.DaysInMonth(birth.Year, onDate.Month)));
        return birth > dayInBirthYear ? age - 1 : age;
    }

    public static string? DescribeBirthDateProblem(string? text, int minAge) => DescribeBirthDateProblem(text, minAge, Today);

    public static string? DescribeBirthDateProblem(string? text, int minAge, DateOnly today)
    {
        // Fewer than ten characters is a date still being typed, so no problem is reported yet.
        if (text == null || text.Length < DateFormat.Length)
            return null;
        // The age is left out of this parse so that being too young gets its own message below.
        if (!TryParseBirthDate(text, 0, today, out var date))
            return "Ngày sinh không hợp lệ.";
        if (minAge > 0 && AgeOn(date, today) < minAge)
            return "Bạn chưa đủ " + minAge + " tuổi để sử dụng dịch vụ.";
        return null;
    }

    /// <summary>Puts typed digits into the day/month/year shape.</summary>
    public static string MaskDate(string? raw)
    {
        if (string.IsNullOrEmpty(raw))
            return "";
        var digits = new string([.. raw.Where(char.IsAsciiDigit).Take(8)]);
        if (digits.Length == 0)
            return "";

        var index = 0;
        if (!TakeDatePart(digits, ref index, '4', out var day) || index >= digits.Length)
            return day;
        if (!TakeDatePart(digits, ref index, '2', out var month) || index >= digits.Length)
            return day + "/" + month;
        // "45199012" gives 04/05/1990: both first digits stand alone and are padded, and the two
        // digits left after the year are dropped.
        return day + "/" + month + "/" + digits[index..Math.Min(digits.Length, index + 4)];
    }

    /// <summary>One day or month part: a first digit from <paramref name="padFrom"/> up stands alone, padded with 0.</summary>
    public static bool TakeDatePart(string digits, ref int index, char padFrom, out string part)
    {
        var first = digits[index];
        if (first >= padFrom)
        {
            (part, index) = ("0" + first, index + 1);
            return true;
        }
        // A lone low digit may still get a second one, so false tells MaskDate to stop without
        // padding: "1" stays "1".
        if (index + 1 >= digits.Length)
        {
            (part, index) = (first.ToString(), index + 1);
            return false;
        }
        (part, index) = (digits.Substring(index, 2), index + 2);
        return true;
    }

    public static string FormatCountdown(double secondsLeft)
    {
        // Rounding up makes 59.2 read 1:00 and keeps 0:00 for when no time is left.
        var s = Math.Max(0, (int)Math.Ceiling(secondsLeft));
        return (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    static DateOnly Today => DateOnly.FromDateTime(Cinderwake.Engine.Timing.Time.Clock.GetLocalNow().DateTime);
}
