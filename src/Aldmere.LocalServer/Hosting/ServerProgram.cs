namespace Aldmere.LocalServer;

/// <summary>
/// The server as a program of its own: it says where it listens on one line, and runs until its input ends, which
/// happens when the game that started it ends, however that ends.
/// </summary>
public static class ServerProgram
{
    /// <summary>Begins the line that tells a parent where the server listens.</summary>
    public const string ReadyPrefix = "listening ";

    public const string LogFileName = "server.log";

    public static int Run(ServerOptions options, TextWriter output, TextReader input)
    {
        var folder = options.DataFolder ?? Directory.GetCurrentDirectory();
        Directory.CreateDirectory(folder);
        using var log = new StreamWriter(Path.Combine(folder, LogFileName), append: true) { AutoFlush = true };
        void Write(string line)
        {
            lock (log)
                log.WriteLine($"{options.Clock.GetUtcNow():u} {line}");
        }

        using var host = ServerHost.Start(options with { Log = Write });
        output.WriteLine(ReadyPrefix + host.Address);
        output.Flush();
        while (input.Read() >= 0)
        {
            // Whatever arrives on the input is ignored; its end is the signal to stop.
        }

        Write("The input has ended, so the server stops.");
        return 0;
    }
}
