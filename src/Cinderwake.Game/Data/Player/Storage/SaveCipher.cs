using System.Security.Cryptography;
using System.Text;

namespace Cinderwake.Game.Data.Player.Storage;

/// <summary>AES-GCM over one record: nonce, tag, then cipher text.</summary>
internal sealed class SaveCipher(byte[] key)
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int PasswordIterations = 200_000;

    public static byte[] RandomKey() => RandomNumberGenerator.GetBytes(KeySize);

    public static SaveCipher FromPassword(string password, byte[] salt) =>
        new(Rfc2898DeriveBytes.Pbkdf2(password, salt, PasswordIterations, HashAlgorithmName.SHA256, KeySize));

    /// <summary>Uses the random secret in the file, which is made once and is readable by its owner only.</summary>
    public static SaveCipher FromKeyFile(string path, byte[] salt)
    {
        if (!File.Exists(path))
            PrivateFile.Write(path, RandomKey());
        return new(HKDF.DeriveKey(HashAlgorithmName.SHA256, File.ReadAllBytes(path), KeySize, salt));
    }

    public byte[] Encrypt(string text)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        var box = new byte[NonceSize + TagSize + plain.Length];
        RandomNumberGenerator.Fill(box.AsSpan(0, NonceSize));
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(box.AsSpan(0, NonceSize), plain, box.AsSpan(NonceSize + TagSize), box.AsSpan(NonceSize, TagSize));
        return box;
    }

    /// <exception cref="CryptographicException">The bytes are damaged or were made with another key.</exception>
    public string Decrypt(byte[] box)
    {
        if (box.Length < NonceSize + TagSize)
            throw new CryptographicException("The record is cut short.");

        var plain = new byte[box.Length - NonceSize - TagSize];
        using var aes = new AesGcm(key, TagSize);
        aes.Decrypt(box.AsSpan(0, NonceSize), box.AsSpan(NonceSize + TagSize), box.AsSpan(NonceSize, TagSize), plain);
        return Encoding.UTF8.GetString(plain);
    }
}
