/*
 * Runs WebRequest against a loopback web server, a silent listener, a closed port and a file on
 * disk. Transfers go on outside the engine's frames but end within one, so the tests step frames
 * until IsDone before they read a result. Two small download handlers watch or refuse the incoming
 * data. Failures are expected in the request's own Result and Error, not as exceptions or entries
 * in Faults.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Aldmere.Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// The values wrap round after 255, so index 256 holds 0 again and the last byte, at index
    /// 199,999, is 63.
    /// </summary>
    private static readonly byte[] Page = [.. Enumerable.Range(0, 200_000).Select(index => (byte)index)];

    /// <summary>
    /// A path answered with null comes back to the client as a 404. The greeting starts with a byte
    /// order mark, which the request's Text must leave out.
    /// </summary>
    private readonly LoopbackWebServer server = new(path =>
        path switch
        {
            "page" => Page,
            "hello" => Encoding.UTF8.GetBytes("\uFEFFhello"),
            _ => null,
        }
    );

    public WebRequestTests() => EngineLoop.Reset();

    public void Dispose() => server.Dispose();

    [Fact]
    public void ABodyArrivesWithItsSizeAndEndsTheRequestOnTheMainThread()
    {
        var watcher = new Watcher();
        var request = new WebRequest(server.Root + "page") { DownloadHandler = watcher };
        var endedOnFrame = -1;
        request.Completed += _ => endedOnFrame = Time.FrameCount;

        Frames.Until(() => request.Send().IsDone);

        Assert.Equal((WebResult.Success, 200, null), (request.Result, request.ResponseCode, request.Error));
        Assert.Equal(Page, request.Data);
        Assert.Equal(Page.Length, request.DownloadedBytes);
        Assert.Equal((Page.Length, Page.Length), (watcher.Announced, watcher.Seen));
        // Stepping stops once IsDone is seen, so equal numbers mean that Completed was raised in
        // that same frame.
        Assert.Equal(Time.FrameCount, endedOnFrame);
    }

    [Fact]
    public void AnUploadCarriesItsBodyAndHeaders()
    {
        var request = new WebRequest(server.Root + "hello", "POST") { Body = Encoding.UTF8.GetBytes("name=wren") };
        request.RequestHeaders["Content-Type"] = "application/x-www-form-urlencoded";

        // Send is called again whenever the condition is checked; the single entry in the server's
        // list below shows that repeated calls start no second transfer.
        Frames.Until(() => request.Send().IsDone);

        Assert.Equal("hello", request.Text);
        Assert.Equal(
            ("POST", "/hello", "application/x-www-form-urlencoded", "name=wren"),
            Assert.Single(server.Requests)
        );
    }

    [Fact]
    public void EveryFailureEndsTheRequestWithAReasonAndNeverThrows()
    {
        // A listener that takes connections and never answers.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port. Connections are completed by the system's
        // backlog, so a client gets through and then waits for an answer.
        silent.Start();
        var silentRoot = $"http://{silent.LocalEndpoint}/";
        var missing = new WebRequest(server.Root + "nothing-here");
        var refused = WebRequest.Get($"http://127.0.0.1:{ClosedPort()}/page");
        var aborted = WebRequest.Get(silentRoot + "page");
        var timedOut = new WebRequest(silentRoot + "page") { Timeout = 0.2f };
        var refusedByItsReader = new WebRequest(server.Root + "page") { DownloadHandler = new Refuser() };
        WebRequest[] all = [missing, refused, aborted, timedOut, refusedByItsReader];

        foreach (var request in all)
            request.Send();
        // Aborted only after every request has been sent, so that it ends a request already under
        // way.
        aborted.Abort();
        Frames.Until(() => all.All(request => request.IsDone));

        // Only an answer with a failing status is a ProtocolError; a refused port, an abort, a
        // timeout and a handler that returns false all count as ConnectionError.
        Assert.Equal(
            [
                WebResult.ProtocolError,
                WebResult.ConnectionError,
                WebResult.ConnectionError,
                WebResult.ConnectionError,
                WebResult.ConnectionError,
            ],
            all.Select(request => request.Result)
        );
        Assert.Equal(404, missing.ResponseCode);
        Assert.All(all, request => Assert.False(string.IsNullOrEmpty(request.Error)));
        Assert.Empty(Faults.All);
    }

    [Fact]
    public void ARequestThatEndsAfterAResetNeverEndsInTheFramesThatFollowIt()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var request = new WebRequest($"http://{silent.LocalEndpoint}/page") { Timeout = 0.2f };
        var isEndHeard = false;
        request.Completed += _ => isEndHeard = true;
        request.Send();

        EngineLoop.Reset();
        // Waits on the transfer without stepping frames, so the timeout passes after the reset and
        // before the frames below, where a late ending would show.
        Assert.True(SpinWait.SpinUntil(() => !WebRequest.AnyInTransfer, TimeSpan.FromSeconds(30)));
        Frames.Until(() => Time.FrameCount > 2);

        Assert.Equal((false, false), (request.IsDone, isEndHeard));
    }

    [Fact]
    public void AFileAddressIsReadLikeAPage()
    {
        using var folder = new TempFolder();
        var request = WebRequest.Get(new Uri(folder.Write("note.txt", "from disk")).AbsoluteUri);

        Frames.Until(() => request.Send().IsDone);

        Assert.Equal((WebResult.Success, "from disk"), (request.Result, request.Text));
    }

    private static int ClosedPort()
    {
        // Binds a port chosen by the system and frees it on return, leaving a number where nothing
        // from this test listens.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private sealed class Watcher : DownloadHandler
    {
        public long Announced { get; private set; }

        public long Seen { get; private set; }

        public override void ReceiveContentLength(long length) => Announced = length;

        public override bool ReceiveData(byte[] data, int length)
        {
            Seen += length;
            return true;
        }
    }

    /// <summary>
    /// Returns false for the first data it gets, which ends the request as a failure though the
    /// server answered properly.
    /// </summary>
    private sealed class Refuser : DownloadHandler
    {
        public override bool ReceiveData(byte[] data, int length) => false;
    }
}
