using System.Security.Cryptography;

namespace Cinderwake.Game.Data.Player.Storage;

public sealed partial class SaveStore
{
    public const string FileName = "save.db";
    public const string KeyFileName = "save.key";

    private const string LockFileName = "save.lock";
    private const string SaltKey = "$salt";
    private const string PasswordCheckKey = "$check";

    /// <summary>
    /// Makes the save file of a folder the current store. A damaged file, or one made with another password, is renamed and a
    /// new one begun; on a disk that cannot be written the game plays on from memory. <see cref="Problems"/> says which.
    /// </summary>
    /// <param name="password">When empty, a random secret is kept in the folder.</param>
    /// <exception cref="SaveInUseException">Another copy of the game holds the folder.</exception>
    public static SaveStore Open(string folder, string password = "")
    {
        Close();
        var store = new SaveStore();
        try
        {
            store.Lock(folder);
            store.OpenOrReplace(folder, password);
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
        file = new SaveFile(Path.Combine(folder, FileName));
        rows = file.Open();
        Unlock(folder, password);
        Commit();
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
