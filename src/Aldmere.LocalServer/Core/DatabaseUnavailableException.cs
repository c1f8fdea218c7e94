namespace Aldmere.LocalServer;

/// <summary>
/// The database cannot be opened now for a reason outside the file: another program held it past the wait, or the
/// system refuses to open it. The file is left as it is; the message is the one line that says so.
/// </summary>
public sealed class DatabaseUnavailableException(string message) : Exception(message);
