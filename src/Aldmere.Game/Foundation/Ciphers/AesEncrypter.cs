/*
 * Wraps one Aes object whose key, IV, mode and padding can be changed between calls. The
 * constructors choose the mode and the key; text keys and IVs pass through RequiredBytes and
 * hex2Byte, which turn missing or malformed text into an ArgumentException. encrypt and decrypt
 * share Transform and differ only in the transform they ask the Aes object for.
 */
using System.Security.Cryptography;

namespace Aldmere;

/// <summary>An AES cipher over whole byte arrays, whose key and IV are given as hexadecimal text.</summary>
public sealed class AesEncrypter
{
    private const int DefaultKeyBits = 128;

    private readonly Aes aes = Aes.Create();

    /// <summary>ECB with a fresh random key.</summary>
    public AesEncrypter(bool useIV)
    {
        aes.Mode = CipherMode.ECB;
        // Set before GenerateKey, which makes a key of the current size: 128 bits give 16 bytes.
        aes.KeySize = DefaultKeyBits;
        aes.GenerateKey();
        // ECB does not use the IV; it matters only once AesCipherMode is set to a mode that does.
        if (useIV)
            aes.GenerateIV();
    }

    /// <summary>ECB with the given key.</summary>
    public AesEncrypter(string? key)
    {
        aes.Mode = CipherMode.ECB;
        Key = key ?? "";
    }

    /// <summary>CBC with the given key and IV.</summary>
    public AesEncrypter(string? key, string? iv)
    {
        aes.Mode = CipherMode.CBC;
        Key = key ?? "";
        aes.IV = RequiredBytes(iv, "The initial vector cis not null.", "initialVector");
    }

    public string Key
    {
        get => byte2Hex(aes.Key);
        // The length of the text decides the key size: 32 digits give 16 bytes and AES-128, 64
        // digits give 32 bytes and AES-256. Aes rejects a length that is no AES key size.
        set => aes.Key = RequiredBytes(value, "The key is not null.", "key");
    }

    public string IV
    {
        get => byte2Hex(aes.IV);
        set => aes.IV = RequiredBytes(value, "The initial vector is not null.", "initialVector");
    }

    public CipherMode AesCipherMode
    {
        get => aes.Mode;
        set => aes.Mode = value;
    }

    public PaddingMode AesPaddingMode
    {
        get => aes.Padding;
        set => aes.Padding = value;
    }

    public int iAesCipherMode
    {
        get => (int)AesCipherMode;
        set => AesCipherMode = (CipherMode)value;
    }

    public int iAesPaddingMode
    {
        get => (int)AesPaddingMode;
        set => AesPaddingMode = (PaddingMode)value;
    }

    /// <summary>Reads pairs of hexadecimal digits; a trailing odd character is ignored.</summary>
    public static byte[] hex2Byte(string hex)
    {
        try
        {
            // Integer division rounds the length down to an even number: "ABC" has length 3, 3 / 2
            // * 2 is 2, and only "AB" is read, giving the byte 0xAB.
            return Convert.FromHexString(hex.AsSpan(0, hex.Length / 2 * 2));
        }
        catch (FormatException error)
        {
            throw new ArgumentException("hex is not a valid hex number!", nameof(hex), error);
        }
    }

    public static string byte2Hex(byte[]? bytes) => Convert.ToHexString(bytes ?? []);

    public byte[] encrypt(byte[] content) => Transform(content, aes.CreateEncryptor, "Encrypt");

    public byte[] decrypt(byte[] content) => Transform(content, aes.CreateDecryptor, "Decrypt");

    private static byte[] Transform(byte[] text, Func<ICryptoTransform> createTransform, string direction)
    {
        try
        {
            // A new transform for each call picks up the current key, IV, mode and padding and
            // carries nothing over from the last call. It is created inside the try, so a failure
            // here is also reported as an ArgumentException with the cause inside.
            using var transform = createTransform();
            return transform.TransformFinalBlock(text, 0, text.Length);
        }
        catch (Exception error)
        {
            throw new ArgumentException($"text is not a valid string!({direction})", nameof(text), error);
        }
    }

    private static byte[] RequiredBytes(string? hex, string complaint, string parameter) =>
        string.IsNullOrEmpty(hex) ? throw new ArgumentException(complaint, parameter) : hex2Byte(hex);
}
