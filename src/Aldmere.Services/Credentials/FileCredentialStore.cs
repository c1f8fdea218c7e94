using System.Security.Cryptography;
using System.Text.Json;

namespace Aldmere.Services;

/// <summary>
/// Keeps all secrets in one encrypted file. Its key is made for this installation and can be read by this user
/// only: through the file's mode, and on Windows through the system's data protection. Both files are kept with a
/// copy that restores them.
/// </summary>
public sealed class FileCredentialStore(Func<string> folder) : ICredentialStore
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;
    private const KeptFile.Outcome Unreadable = KeptFile.Outcome.Unreadable;

    private string SecretsFile => Path.Combine(folder(), "credentials.bin");

    private string KeyFile => Path.Combine(folder(), "credentials.key");

    private string? lostIn;

    /// <summary>Whether the last read could not read the store or its key, as while another program holds them.</summary>
    private bool isUnreadable;

    public bool IsLost => lostIn == folder();

    public string? Get(string name) => ReadAll().GetValueOrDefault(name);

    public void StartAfresh() => lostIn = null;

    public void Set(string name, string? secret)
    {
        var secrets = ReadAll();
        if (isUnreadable)
        {
            // Written now, the store would lose every other secret that it holds, and the key would be made anew.
            EngineLog.Warning("A secret is not kept: the store cannot be read now, and is left as it is.");
            return;
        }

        if (IsLost)
        {
            EngineLog.Warning("A secret is kept before the player was asked to start afresh; the store starts afresh.");
            StartAfresh();
        }

        if (secrets.GetValueOrDefault(name, "") == (secret ?? ""))
            return;

        if (string.IsNullOrEmpty(secret))
            secrets.Remove(name);
        else
            secrets[name] = secret;

        KeptFile.Write(SecretsFile, Encrypt(JsonSerializer.SerializeToUtf8Bytes(secrets)));
    }

    /// <summary>
    /// The secrets, from the file or its kept copy, whichever the key opens. When neither opens, both are set aside
    /// and the store is lost: the player is told before anything is kept anew.
    /// </summary>
    private Dictionary<string, string> ReadAll()
    {
        if (IsLost)
            return [];

        // A key that cannot be read would make whole secrets look damaged.
        isUnreadable = KeptFile.Read(KeyFile, stored => Unprotect(stored) is not null).Outcome == Unreadable;
        if (isUnreadable)
            return [];

        var (bytes, outcome) = KeptFile.Read(SecretsFile, bytes => Open(bytes) is not null);
        isUnreadable = outcome == Unreadable;
        if (outcome == KeptFile.Outcome.Damaged)
            lostIn = folder();

        return bytes is null ? [] : Open(bytes)!;
    }

    private Dictionary<string, string>? Open(byte[] bytes)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(Decrypt(bytes)) ?? [];
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException or JsonException)
        {
            return null;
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

    /// <summary>The key, from its file or the file's kept copy; null when neither holds one.</summary>
    private byte[]? ReadKey()
    {
        var (stored, _) = KeptFile.Read(KeyFile, stored => Unprotect(stored) is not null);
        return stored is null ? null : Unprotect(stored);
    }

    private static byte[]? Unprotect(byte[] stored)
    {
        try
        {
            var key = OperatingSystem.IsWindows()
                ? ProtectedData.Unprotect(stored, null, DataProtectionScope.CurrentUser)
                : stored;
            return key.Length == KeySize ? key : null;
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    private byte[] CreateKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        var stored = OperatingSystem.IsWindows()
            ? ProtectedData.Protect(key, null, DataProtectionScope.CurrentUser)
            : key;
        KeptFile.Write(KeyFile, stored);
        return key;
    }
}
