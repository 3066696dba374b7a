namespace Cinderwake.Game.Data.Player.Account;

/// <summary>The mail box. Mails are added and claimed, never removed.</summary>
public sealed class EmailRoamingData : ISaveRoamingData
{
    private const int DateOffsetSeconds = 100;

    [Saved("00")] public List<EmailUserData> Emails { get; } = [];

    public void AddEmail(EmailType type, long date) => Emails.Add(new(Emails.Count, date + DateOffsetSeconds, type));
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
