namespace Aldmere.Services;

/// <summary>Keeps passwords and tokens where no plain file or log shows them.</summary>
public interface ICredentialStore
{
    /// <summary>The secret kept under the name, or null.</summary>
    string? Get(string name);

    /// <summary>Keeps a secret at once; an empty one deletes the name.</summary>
    /// <exception cref="IOException">It could not be written.</exception>
    void Set(string name, string? secret);

    void Delete(string name) => Set(name, null);

    /// <summary>
    /// Whether the kept secrets were found damaged beyond their copies, so that a saved sign-in is gone. Nothing
    /// new is kept until <see cref="StartAfresh"/>, which the player is asked for first.
    /// </summary>
    bool IsLost => false;

    /// <summary>Begins a new, empty keeping of secrets; the damaged files stay set aside.</summary>
    void StartAfresh() { }
}
