namespace Cinderwake.Game.Verify;

/// <summary>Start-up's hook into account verification. The game verifies no accounts yet, so it is done at once.</summary>
public sealed class VerifyPhoneHook
{
    public Task Setup(string deviceId) => Task.CompletedTask;
}
