namespace Aldmere;

/// <summary>The key texts of the text ciphers. Each can be set through an environment variable.</summary>
public static class CipherSettings
{
    internal const string DefaultStoredPasswordKey = "t3hq8vnp2c";
    private const string DefaultAes128Key = "Qm#2r!Vx9e";

    public static string StoredPasswordKey { get; set; } =
        Environment.GetEnvironmentVariable("ALDMERE_STORED_PASSWORD_KEY") ?? DefaultStoredPasswordKey;

    public static string Aes128Key { get; set; } =
        Environment.GetEnvironmentVariable("ALDMERE_AES128_KEY") ?? DefaultAes128Key;
}
