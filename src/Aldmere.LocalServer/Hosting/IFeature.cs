namespace Aldmere.LocalServer;

/// <summary>
/// One feature of the server, in a folder of its own with its rules beside its handlers. Every class that implements
/// this is found and registered at start, so a new feature needs no other change.
/// </summary>
public interface IFeature
{
    /// <summary>Statements that create the feature's tables if they are missing; they run at every start.</summary>
    IEnumerable<string> Schema => [];

    /// <summary>Adds the feature's zones, command handlers and web routes.</summary>
    void Register(ServerSetup setup);
}
