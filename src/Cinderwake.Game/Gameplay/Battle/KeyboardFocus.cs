namespace Cinderwake.Game.Gameplay.Battle;

/// <summary>Whether the keys reach the screen beneath at all, a battle or the loading screen alike.</summary>
public static class KeyboardFocus
{
    /// <summary>
    /// Keys typed into a text field are the field's, and none reach the screen while the account verification form or the
    /// testers' overlay lies over it, as the pointer's clicks would reach those instead.
    /// </summary>
    public static bool KeysReachScreen => !Input.IsTyping && !VerifyAccountSdk.IsPanelOpen && !Cheats.IsOpen;
}
