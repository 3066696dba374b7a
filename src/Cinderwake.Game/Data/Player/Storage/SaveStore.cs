using System.Security.Cryptography;

namespace Cinderwake.Game.Data.Player.Storage;

/// <summary>Encrypted texts under keys. Changes are seen at once and reach the disk together at <see cref="Commit"/>.</summary>
public sealed partial class SaveStore : IDisposable
{
    /// <summary>How the log begins the line of a write that the disk refused; the reason follows.</summary>
    public const string CannotWriteLog = "[SaveData] Cannot write the save file: ";

    private static SaveStore? current;

    private readonly HashSet<string> changed = [];
    private Dictionary<string, byte[]> rows = [];
    private SaveCipher cipher = new(SaveCipher.RandomKey());
    private SaveFile? file;
    private FileStream? folderLock;
    private bool isFailing;
    private int build;

    static SaveStore() => Statics.OnReset(Close);

    private SaveStore()
    {
    }

    /// <summary>Kept in memory only until <see cref="Open"/> is called.</summary>
    public static SaveStore Current => current ??= new SaveStore();

    /// <summary>What the player has not been told yet.</summary>
    public Queue<SaveProblem> Problems { get; } = [];

    public bool KeyExists(string key) => rows.ContainsKey(key);

    /// <exception cref="CryptographicException">The stored text is damaged.</exception>
    public string? Load(string key) => rows.TryGetValue(key, out var box) ? cipher.Decrypt(box) : null;

    public void Save(string key, string text) => Put(key, cipher.Encrypt(text));

    public void Delete(string key)
    {
        if (rows.Remove(key))
            changed.Add(key);
    }

    /// <summary>Moves an unreadable row, as it is, to a key that nothing writes to, and returns that key.</summary>
    public string SetAside(string key)
    {
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{key}.unreadable-{number}").First(name => !KeyExists(name));
        Put(aside, rows[key]);
        Delete(key);
        Commit();
        Report(SaveProblem.RecordUnreadable);
        return aside;
    }

    /// <summary>Whether everything is on disk. After a failure the changes are kept for the next try.</summary>
    public bool Commit()
    {
        if (changed.Count == 0)
            return true;
        if (file == null)
            return !isFailing;

        try
        {
            file.Write(changed, rows);
            changed.Clear();
            isFailing = false;
        }
        catch (Exception e) when (SaveFile.IsDiskTrouble(e))
        {
            Fail(e);
        }
        return !isFailing;
    }

    public void Dispose()
    {
        file?.Dispose();
        folderLock?.Dispose();
        file = null;
    }

    private void Put(string key, byte[] value)
    {
        rows[key] = value;
        changed.Add(key);
    }

    private void Fail(Exception cause)
    {
        if (isFailing)
            return;

        isFailing = true;
        Log.Error(CannotWriteLog + cause.Message);
        Report(SaveProblem.CannotWrite);
    }

    private void Report(SaveProblem problem)
    {
        if (!Problems.Contains(problem))
            Problems.Enqueue(problem);
    }
}
