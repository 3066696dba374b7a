namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The platform and edition of a build; indexes every per-provider list.</summary>
public enum GameProviderType
{
    ANDROID = 0,
    IOS = 1,
    ANDROID_PREMIUM = 2,
    IOS_PREMIUM = 3,
}
