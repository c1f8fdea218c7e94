namespace Aldmere.LocalServer;

/// <summary>
/// What was found of a developer's password away from the message thread: whether it matches the hash that was
/// stored when it was checked, or, for a name not taken then, the hash to store with the new account.
/// </summary>
public sealed record PasswordProof(string? CheckedHash, bool Matches, string NewHash)
{
    /// <summary>The slow part: a salted hash of hundreds of thousands of rounds.</summary>
    public static PasswordProof Of(string password, string? stored) =>
        stored is null
            ? new(null, false, Secrets.HashPassword(password))
            : new(stored, Secrets.IsPassword(password, stored), "");

    /// <summary>Whether the account's hash is the one that was checked, and the password matched it.</summary>
    internal bool Admits(string stored) => Matches && CheckedHash == stored;
}
