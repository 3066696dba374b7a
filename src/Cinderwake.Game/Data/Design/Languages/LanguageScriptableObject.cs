namespace Cinderwake.Game.Data.Design.Languages;

/// <summary>A language as the device names it, with its code and the country whose flag goes with it.</summary>
public sealed record LanguageCountryData(string DisplayName, string LanguageCode, string CountryCode);

/// <summary>Languages, the countries offered for the player's flag, and the avatars.</summary>
public sealed class LanguageScriptableObject
{
    static readonly LanguageCountryData English = new("English", "en", "us");

    public List<LanguageCountryData> Languages { get; } = Sheet.Load<LanguageCountryData>("language/languages");
    public List<string> ListCountryCode { get; } = Sheet.Load("language/countries", row => row.Text("country_code"));
    public List<AvatarItemData> Avatar { get; } = Sheet.Load<AvatarItemData>("language/avatars");

    public string GetLanguageCode(string? displayName) => (Languages.Find(row => row.DisplayName == displayName) ?? English).LanguageCode;

    public string GetCountryCode(string? languageCode) =>
        (Languages.Find(row => row.LanguageCode == languageCode?.ToLowerInvariant()) ?? English).CountryCode;

    /// <summary>The avatar with that index, else the first.</summary>
    public AvatarItemData GetAvatar(int index) => Avatar.Find(row => row.Index == index) ?? Avatar[0];
}
