using System.Security.Cryptography;
using System.Text.Json;

namespace Aldmere.Services;

/// <summary>
/// Keeps all secrets in one encrypted file. Its key is made for this installation and can be read by this user
/// only: through the file's mode, and on Windows through the system's data protection.
/// </summary>
public sealed class FileCredentialStore(Func<string> folder) : ICredentialStore
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    private string SecretsFile => Path.Combine(folder(), "credentials.bin");

    private string KeyFile => Path.Combine(folder(), "credentials.key");

    public string? Get(string name) => ReadAll().GetValueOrDefault(name);

    public void Set(string name, string? secret)
    {
        var secrets = ReadAll();
        if (secrets.GetValueOrDefault(name, "") == (secret ?? ""))
            return;

        if (string.IsNullOrEmpty(secret))
            secrets.Remove(name);
        else
            secrets[name] = secret;

        AtomicFile.Write(SecretsFile, Encrypt(JsonSerializer.SerializeToUtf8Bytes(secrets)), ownerOnly: true);
    }

    private Dictionary<string, string> ReadAll()
    {
        if (!File.Exists(SecretsFile))
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(Decrypt(File.ReadAllBytes(SecretsFile)))
                ?? [];
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            AtomicFile.SetAside(SecretsFile, "it cannot be decrypted");
            return [];
        }
    }

    private byte[] Encrypt(byte[] plain)
    {
        var sealedBytes = new byte[HeaderSize + plain.Length];
        var all = sealedBytes.AsSpan();
        RandomNumberGenerator.Fill(all[..NonceSize]);

        using var cipher = new AesGcm(ReadKey() ?? CreateKey(), TagSize);
        cipher.Encrypt(all[..NonceSize], plain, all[HeaderSize..], all[NonceSize..HeaderSize]);
        return sealedBytes;
    }

    private byte[] Decrypt(ReadOnlySpan<byte> all)
    {
        var secret = all[HeaderSize..];
        var plain = new byte[secret.Length];

        using var cipher = new AesGcm(ReadKey() ?? throw new CryptographicException("The key is gone."), TagSize);
        cipher.Decrypt(all[..NonceSize], secret, all[NonceSize..HeaderSize], plain);
        return plain;
    }

    private byte[]? ReadKey()
    {
        if (!File.Exists(KeyFile))
            return null;

        try
        {
            var stored = File.ReadAllBytes(KeyFile);
            var key = OperatingSystem.IsWindows()
                ? ProtectedData.Unprotect(stored, null, DataProtectionScope.CurrentUser)
                : stored;
            return key.Length == KeySize ? key : throw new CryptographicException("It is no key.");
        }
        catch (CryptographicException error)
        {
            AtomicFile.SetAside(KeyFile, error.Message);
            return null;
        }
    }

    private byte[] CreateKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        var stored = OperatingSystem.IsWindows()
            ? ProtectedData.Protect(key, null, DataProtectionScope.CurrentUser)
            : key;
        AtomicFile.Write(KeyFile, stored, ownerOnly: true);
        return key;
    }
}
