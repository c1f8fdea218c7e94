using System.Security.Cryptography;
using System.Text;

namespace Aldmere;

/// <summary>Text to Base64 and back with AES-256 in CBC mode and a zero IV.</summary>
public static class AES
{
    private const int KeyBytes = 32;
    private const int BlockBytes = 16;

    public static string AESEncrypt(string data, string key) => Encrypt(data, PadKey(key), new byte[BlockBytes]);

    public static string AESDecrypt(string data, string key) => Decrypt(data, PadKey(key), new byte[BlockBytes]);

    internal static string Encrypt(string text, byte[] key, byte[] iv)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), iv));
    }

    internal static string Decrypt(string base64, byte[] key, byte[] iv)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(base64), iv));
    }

    private static byte[] PadKey(string key)
    {
        var padded = new byte[KeyBytes];
        if (!Encoding.UTF8.TryGetBytes(key, padded, out _))
            throw new ArgumentException($"The key is longer than {KeyBytes} bytes.", nameof(key));

        return padded;
    }
}

/// <summary>The cipher under which earlier clients stored the account password.</summary>
public static class AESCrypto
{
    public static string EncryptAES(string? data) =>
        string.IsNullOrEmpty(data) ? "" : AES.AESEncrypt(data, CipherSettings.StoredPasswordKey);

    /// <summary>Also reads what was stored under the default key before the setting was changed.</summary>
    public static string DecryptAES(string? data)
    {
        if (string.IsNullOrEmpty(data))
            return "";

        try
        {
            return AES.AESDecrypt(data, CipherSettings.StoredPasswordKey);
        }
        catch (CryptographicException)
            when (CipherSettings.StoredPasswordKey != CipherSettings.DefaultStoredPasswordKey)
        {
            return AES.AESDecrypt(data, CipherSettings.DefaultStoredPasswordKey);
        }
    }
}

/// <summary>Text to Base64 and back with AES-128 in CBC mode, where the key is also the IV.</summary>
public static class AES128
{
    private const int KeyBytes = 16;

    public static string Encrypt(string textToEncrypt) => AES.Encrypt(textToEncrypt, Key(), Key());

    public static string Decrypt(string textToDecrypt) => AES.Decrypt(textToDecrypt, Key(), Key());

    private static byte[] Key()
    {
        var key = Encoding.UTF8.GetBytes(CipherSettings.Aes128Key);
        Array.Resize(ref key, KeyBytes);
        return key;
    }
}
