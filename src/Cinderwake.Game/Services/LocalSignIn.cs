using System.Security.Cryptography;
using System.Text;

namespace Cinderwake.Game.Services;

/// <summary>Who a web sign-in says the player is.</summary>
public sealed record WebUserInfo(string SubjectId, string Name, string Email);

/// <summary>
/// The sign-in service of a desktop: one account for each data folder. Its id is a secret, kept apart from the save so that a
/// backup can be restored after the save is lost. Every attempt reports on a later tick.
/// </summary>
public sealed class LocalSignIn : Singleton<LocalSignIn>
{
    public const string FileName = "account.id";

    private const int IdLength = 64;

    /// <summary>Switched off to make every attempt fail.</summary>
    public bool IsAvailable { get; set; } = true;

    public string AccountId { get; private set; } = "";
    public string DisplayName { get; set; } = "";
    public bool IsSignedIn => AccountId.Length > 0;

    /// <summary>Succeeds only if there is an account already.</summary>
    public void AuthenticateSilently(Action<bool> done) => MainThread.Post(() => done(TrySignIn(mayCreate: false)));

    public void Authenticate(Action<bool> done) => MainThread.Post(() => done(TrySignIn(mayCreate: true)));

    /// <summary>There is no browser to go through, so a build that has a client id gets the same account.</summary>
    public void AuthenticateOnWeb(string clientId, string redirectProtocol, Action<bool, string, WebUserInfo?> done) =>
        MainThread.Post(() =>
        {
            if (clientId.Length > 0 && TrySignIn(mayCreate: true))
                done(true, "", new(AccountId, DisplayName, ""));
            else
                done(false, $"No account answers {redirectProtocol}.", null);
        });

    private bool TrySignIn(bool mayCreate)
    {
        if (!IsAvailable)
            return false;

        try
        {
            var path = UserFolder.File(FileName);
            if (!File.Exists(path))
            {
                if (!mayCreate)
                    return false;
                PrivateFile.Write(path, Encoding.ASCII.GetBytes(RandomNumberGenerator.GetHexString(IdLength, lowercase: true)));
            }

            // A damaged file is left for the player to put right: a new id would cut them off from their backup.
            var id = File.ReadAllText(path).Trim();
            if (id.Length != IdLength || !id.All(char.IsAsciiHexDigit))
                throw new IOException($"{FileName} is damaged.");
            AccountId = id;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("[SignIn] " + e.Message);
            return false;
        }
    }
}
