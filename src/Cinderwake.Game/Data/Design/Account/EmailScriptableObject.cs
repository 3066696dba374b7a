namespace Cinderwake.Game.Data.Design.Account;

/// <summary>What a mail delivers.</summary>
public enum EmailType
{
    MonthlyDay = 0,
    SuperMonthlyDay = 1,

    /// <summary>A pre-order of Althea, one type for each of her two offers, that its run ended without.</summary>
    AltheaPreOrder = 2,
    AltheaDeluxePreOrder = 3,
}

/// <summary>The text keys and the items of one kind of mail.</summary>
public sealed record EmailItemData(EmailType EmailType, string KeyTitle, string KeyDecription, List<BaseItem> Items);

/// <summary>The content of each kind of mail.</summary>
public sealed class EmailScriptableObject
{
    public List<EmailItemData> Emails { get; } = Sheet.Load<EmailItemData>("player/mail");

    public EmailItemData? GetEmail(EmailType type) => Emails.Find(email => email.EmailType == type);
}
