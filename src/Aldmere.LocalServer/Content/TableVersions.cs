namespace Aldmere.LocalServer;

/// <summary>Tells a logged-in client the table key and which table files it should have.</summary>
public sealed class TableVersions : IFeature
{
    /// <summary>The first text of the answer, which the client keeps but does not use.</summary>
    private const string AnswerName = "aldmere-tables";

    private const string NameKey = "1";
    private const string TableKeyKey = "2";
    private const string ListKey = "4";

    public void Register(ServerSetup setup)
    {
        var tables = setup.Tables;
        setup
            .CommandsOf(ConnectionManager.GameZone)
            .Add(Protocol.RESOURCE_VERSION, context => Answer(context, tables, setup.Log));
    }

    private static void Answer(CommandContext context, BuiltTables tables, ServerLog log)
    {
        if (!File.Exists(tables.HashListFile))
        {
            log.Write($"No tables are built, so there is no list for {context.Peer.Remote}.");
            context.Fail(ResultCode.FAIL);
            return;
        }

        // The key travels sealed with the connection's token, so that only this connection can read it.
        var token = context.Peer.SessionToken;
        context.Reply(
            new()
            {
                [NameKey] = GameZone.Seal(AnswerName, token),
                [TableKeyKey] = GameZone.Seal(tables.Key, token),
                [ListKey] = SFSDataWrapper.Of(tables.VersionList()),
            }
        );
    }
}
