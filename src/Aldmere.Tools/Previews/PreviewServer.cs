using Aldmere.LocalServer;
using Aldmere.Services;
using Microsoft.Data.Sqlite;

namespace Aldmere.Tools;

/// <summary>
/// The game's own server for a harness that talks to one: started in this process on free ports with a fresh data
/// folder, with the game's profile beside it and the game pointed at it.
/// </summary>
internal sealed class PreviewServer
{
    private readonly string dataFolder;

    private PreviewServer(string folder)
    {
        dataFolder = Path.Combine(folder, "server");
        Host = ServerHost.Start(new ServerOptions { DataFolder = dataFolder });
        Application.PersistentDataPath = Path.Combine(folder, "profile");
        Directory.CreateDirectory(Application.PersistentDataPath);
        Endpoints.Load(Host.Address);
        BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();
    }

    public ServerHost Host { get; private set; }

    public static PreviewServer Start() => new(Directory.CreateTempSubdirectory("aldmere-preview-").FullName);

    /// <summary>Stops the server, changes its data as a while of play would have, and starts it again on its ports.</summary>
    public void Edit(Action<SqliteTransaction> edit)
    {
        var port = Host.Address.Port;
        Host.Dispose();
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(dataFolder, Database.FileName)}"))
        {
            connection.Open();
            using var transaction = connection.BeginTransaction();
            edit(transaction);
            transaction.Commit();
        }

        SqliteConnection.ClearAllPools();
        Host = ServerHost.Start(new ServerOptions { DataFolder = dataFolder, Port = port });
    }
}
