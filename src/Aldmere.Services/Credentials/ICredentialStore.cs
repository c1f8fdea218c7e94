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
}
