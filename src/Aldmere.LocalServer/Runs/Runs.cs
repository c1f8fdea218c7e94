namespace Aldmere.LocalServer;

/// <summary>
/// The book of judged runs, which every mode that a client plays by itself keeps its runs in, and the kill reports
/// that count towards a run's gold.
/// </summary>
public sealed class Runs : IFeature
{
    public IEnumerable<string> Schema => RunBook.Schema;

    public void Register(ServerSetup setup)
    {
        var lobby = setup.Lobby;
        setup
            .CommandsOf(ConnectionManager.GameZone)
            .Add(Protocol.KILL_CHECK, context => RunKills.Count(context, lobby));
    }
}
