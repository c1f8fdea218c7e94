using System.Security.Cryptography;
using System.Text;

namespace Aldmere.LocalServer;

/// <summary>Makes secrets and keeps only their hashes.</summary>
public static class Secrets
{
    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    private const int Iterations = 100_000;
    private const char Separator = ':';
    private const int TokenDigits = 32;

    /// <summary>A new random secret of hexadecimal digits.</summary>
    public static string NewToken(int digits = TokenDigits) =>
        RandomNumberGenerator.GetHexString(digits, lowercase: true);

    /// <summary>A salted, slow hash for what a person may have chosen.</summary>
    public static string HashPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return Convert.ToHexString(salt) + Separator + Convert.ToHexString(Derive(password, salt));
    }

    public static bool IsPassword(string password, string stored)
    {
        var parts = stored.Split(Separator);
        if (parts.Length != 2)
            return false;

        var expected = Convert.FromHexString(parts[1]);
        return CryptographicOperations.FixedTimeEquals(Derive(password, Convert.FromHexString(parts[0])), expected);
    }

    /// <summary>A fast hash for random tokens, whose length already defeats guessing; it serves as a look-up key.</summary>
    public static string HashToken(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private static byte[] Derive(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password),
            salt,
            Iterations,
            HashAlgorithmName.SHA256,
            HashBytes
        );
}
