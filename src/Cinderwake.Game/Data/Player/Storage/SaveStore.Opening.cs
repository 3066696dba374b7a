using System.Security.Cryptography;
using System.Text;

namespace Cinderwake.Game.Data.Player.Storage;

public sealed partial class SaveStore
{
    public const string FileName = "save.db";
    public const string KeyFileName = "save.key";

    private const string LockFileName = "save.lock";
    private const string SaltKey = "$salt";
    private const string PasswordCheckKey = "$check";
    private const string BuildKey = "$build";

    /// <summary>
    /// Makes the save file of a folder the current store. A damaged file, or one made with another password, is renamed and a
    /// new one begun; on a disk that cannot be written the game plays on from memory. <see cref="Problems"/> says which.
    /// </summary>
    /// <param name="password">When empty, a random secret is kept in the folder.</param>
    /// <param name="build">This build's version code, which the file keeps: no build older than the last to write it may open it.</param>
    /// <exception cref="SaveInUseException">Another copy of the game holds the folder.</exception>
    /// <exception cref="SaveFromNewerBuildException">A newer build wrote the file, which is left as it is.</exception>
    public static SaveStore Open(string folder, string password = "", int build = 0)
    {
        Close();
        var store = new SaveStore { build = build };
        try
        {
            store.Lock(folder);
            store.OpenOrReplace(folder, password);
        }
        catch (SaveFromNewerBuildException)
        {
            store.Dispose();
            throw;
        }
        catch (Exception e) when (SaveFile.IsDiskTrouble(e))
        {
            store.file?.Dispose();
            store.file = null;
            store.Fail(e);
            store.ReadWithoutWriting(folder, password);
        }
        return current = store;
    }

    public static void Close()
    {
        current?.Dispose();
        current = null;
    }

    private void Lock(string folder)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, LockFileName);
        try
        {
            folderLock = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new SaveInUseException();
        }
    }

    private void OpenOrReplace(string folder, string password)
    {
        try
        {
            OpenFile(folder, password);
        }
        catch (Exception e) when (e is CryptographicException || SaveFile.IsDamage(e))
        {
            Log.Error("[SaveData] The save file cannot be read and was set aside: " + e.Message);
            Report(e is CryptographicException ? SaveProblem.WrongPassword : SaveProblem.Damaged);
            file?.Dispose();
            SaveFile.SetAside(Path.Combine(folder, FileName));
            OpenFile(folder, password);
        }
    }

    private void OpenFile(string folder, string password)
    {
        // SQLite takes an empty file for a new database, but a save that was begun is never empty: this one lost its contents.
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path) && new FileInfo(path).Length == 0 && !(new FileInfo(path + "-wal") is { Exists: true, Length: > 0 }))
            throw new InvalidDataException("The save file is empty.");

        file = new SaveFile(path);
        rows = file.Open();
        Unlock(folder, password);
        RefuseNewerBuild();
        Commit();
    }

    private void RefuseNewerBuild()
    {
        var written = rows.TryGetValue(BuildKey, out var stamp) && int.TryParse(Encoding.UTF8.GetString(stamp), out var code) ? code : 0;
        if (written > build)
        {
            Log.Error($"[SaveData] The save file was written by build {written}, and this is build {build}: it is left as it is");
            throw new SaveFromNewerBuildException();
        }
        if (written < build)
            Put(BuildKey, Encoding.UTF8.GetBytes($"{build}"));
    }

    private void ReadWithoutWriting(string folder, string password)
    {
        try
        {
            rows = SaveFile.ReadOnly(Path.Combine(folder, FileName));
            Unlock(folder, password);
        }
        catch (Exception e) when (e is CryptographicException || SaveFile.IsDamage(e) || SaveFile.IsDiskTrouble(e))
        {
            rows = [];
        }
    }

    private void Unlock(string folder, string password)
    {
        var isNew = rows.Count == 0;
        if (isNew)
            Put(SaltKey, SaveCipher.RandomKey());
        if (!rows.TryGetValue(SaltKey, out var salt))
            throw new InvalidDataException("The save file has no salt.");

        var keyFile = Path.Combine(folder, KeyFileName);
        cipher = password.Length > 0 ? SaveCipher.FromPassword(password, salt) : SaveCipher.FromKeyFile(keyFile, salt);
        if (isNew)
            Save(PasswordCheckKey, "");
        else
            Load(PasswordCheckKey);
    }
}
