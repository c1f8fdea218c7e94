/*
 * Answers FTP clients on the loopback address so that upload and download code can be tested over
 * real sockets. Accept gives each control connection its own thread, where Converse reads a
 * command, answers it and repeats until QUIT or the end of the stream. Commands that move data go
 * through Transfer, which uses a second listener owned by that conversation. The conversations
 * share Files, which is why it is a concurrent dictionary.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Aldmere.Tests;

/// <summary>Just enough of an FTP server, in passive mode, with its files in memory.</summary>
internal sealed class LoopbackFtpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Root can report only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackFtpServer()
    {
        listener.Start();
        Task.Run(Accept);
    }

    public string Root => $"ftp://{listener.LocalEndpoint}/";

    public ConcurrentDictionary<string, string> Files { get; } = [];

    public void Dispose() => listener.Dispose();

    private async Task Accept()
    {
        try
        {
            // Converse blocks on its reads, so it gets a thread of its own, in the background so
            // that an open conversation can't keep the process alive.
            while (await listener.AcceptTcpClientAsync() is { } client)
                new Thread(() => Converse(client)) { IsBackground = true }.Start();
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The test is over and has closed the listener.
        }
    }

    /// <summary>
    /// A broken connection gives null, just as the end of the stream does, so either one ends the
    /// loop in Converse.
    /// </summary>
    private static string? NextLine(StreamReader reader)
    {
        try
        {
            return reader.ReadLine();
        }
        catch (IOException)
        {
            return null;
        }
    }

    private void Converse(TcpClient client)
    {
        using var data = new TcpListener(IPAddress.Loopback, 0);
        data.Start();
        var port = ((IPEndPoint)data.LocalEndpoint).Port;
        using var reader = new StreamReader(client.GetStream());
        var writer = new StreamWriter(client.GetStream()) { AutoFlush = true, NewLine = "\r\n" };
        writer.WriteLine("220 Ready");
        while (NextLine(reader)?.Split(' ', 2) is { } words && words[0] != "QUIT")
        {
            // The split stops at the first space, so a name may hold spaces: "STOR /a b.txt" gives
            // "a b.txt".
            var name = words[^1].TrimStart('/');
            // PASV sends the port as two bytes: 50000 goes out as 195,80, since 195 * 256 + 80 =
            // 50000.
            writer.WriteLine(
                words[0] switch
                {
                    "USER" => "331 Password",
                    "PASS" => "230 Welcome",
                    "PWD" => "257 \"/\"",
                    "PASV" => $"227 Passive (127,0,0,1,{port / 256},{port % 256})",
                    "SIZE" => Files.TryGetValue(name, out var text) ? $"213 {text.Length}" : "550 No such file",
                    "STOR" => Transfer(stream => Files[name] = new StreamReader(stream).ReadToEnd()),
                    "RETR" => Transfer(stream => Send(stream, Files[name])),
                    "NLST" => Transfer(stream => Send(stream, string.Join("\r\n", Files.Keys))),
                    _ => "200 Fine",
                }
            );
        }

        // Sends the opening reply itself but returns the closing one, which the caller writes
        // after the data connection has been disposed.
        string Transfer(Action<Stream> move)
        {
            writer.WriteLine("150 Opening");
            using var connection = data.AcceptTcpClient();
            var stream = connection.GetStream();
            move(stream);

            // The client must have finished with the data before it is told so on the control connection.
            connection.Client.Shutdown(SocketShutdown.Send);
            stream.CopyTo(Stream.Null);
            return "226 Done";
        }

        static void Send(Stream stream, string text) => stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
    }
}
