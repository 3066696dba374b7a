namespace Cinderwake.Game.Data.Player.Account;

/// <summary>The mail box. Mails are added and claimed, never removed.</summary>
public sealed class EmailRoamingData : ISaveRoamingData
{
    private const int DateOffsetSeconds = 100;

    [Saved("00")] public List<EmailUserData> Emails { get; } = [];

    public void AddEmail(EmailType type, long date) => Emails.Add(new(Emails.Count, date + DateOffsetSeconds, type));

    public bool HasUnclaimed => Emails.Exists(mail => !mail.Claimed);

    /// <summary>
    /// Sends a stipend for every past paying day of a monthly card whose reward was left unclaimed in the shop, so that a day away
    /// costs the player nothing. Each day is sent once; the mail bears the end of its day. Returns how many were sent.
    /// </summary>
    public int PostMissedStipends(IEnumerable<MonthlyPackUserData> cards, long endOfToday)
    {
        var sent = 0;
        foreach (var card in cards)
        {
            var type = card.MonthlyType == MonthlyPackType.Supper ? EmailType.SuperMonthlyDay : EmailType.MonthlyDay;
            for (var day = endOfToday - ConfigConstants.TimeOfDaySeconds; day >= card.TimeStart; day -= ConfigConstants.TimeOfDaySeconds)
            {
                if (day <= card.TimeReward || (day - card.TimeStart) / ConfigConstants.TimeOfDaySeconds > MonthlyPackUserData.LastClaimDay
                    || Emails.Exists(mail => mail.EmailType == type && mail.Time == day + DateOffsetSeconds))
                    continue;
                AddEmail(type, day);
                sent++;
            }
        }
        return sent;
    }
}

/// <summary>One mail.</summary>
public sealed class EmailUserData(int id, long time, EmailType emailType)
{
    [Saved("00")] public int Id { get; } = id;
    [Saved("01")] public long Time { get; } = time;
    [Saved("02")] public EmailType EmailType { get; } = emailType;
    [Saved("04")] public bool Claimed { get; set; }

    public EmailItemData? GetLocalData() => BaseData.Instance.EmailData.GetEmail(EmailType);
}
