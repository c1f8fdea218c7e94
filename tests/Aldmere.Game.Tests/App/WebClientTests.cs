/*
 * Checks the game's network clients against servers on the loopback address: plain HTTP calls, the
 * chat bot, the coupon check, the picture cache and FTP. Each test starts its own server, lets the
 * client call it, and compares both the answer and what the server recorded or stored. Tests that
 * point Endpoints.Current at their server set it back to a new object, because it is static and
 * would reach later tests.
 */
using System.Net;
using ftp;

namespace Aldmere.Tests;

public class WebClientTests : FreshProfile
{
    [Fact]
    public void Http_calls_resolve_against_the_base_and_an_error_status_is_an_answer()
    {
        using var server = new LoopbackWebServer(path => path == "api/heroes" ? "[1,2]"u8.ToArray() : null);
        var client = new WebHttpClient { BaseAddress = new($"{server.Root}api/") };

        Assert.Equal(
            [1, 2],
            Frames.Finish(client.PostAsync("heroes", "naïve", "text/plain")).DeserializeAsJson<int[]>()!
        );
        // An empty address resolves to the base itself, /api/, for which the server has no
        // content. The 404 comes back as an answer and not as an exception.
        Assert.Equal(404, Frames.Finish(client.GetAsync("")).StatusCode);
        // With no server to answer on that port there is no HTTP status at all, which is reported
        // as 0.
        Assert.Equal(0, Frames.Finish(client.GetAsync("http://127.0.0.1:1/")).StatusCode);
        Assert.ThrowsAny<OperationCanceledException>(() =>
            Frames.Finish(client.GetAsync("heroes", new(canceled: true)))
        );
        // Without a base address a relative one can't be resolved, so this is an error of the
        // caller and throws.
        Assert.Throws<InvalidOperationException>(() => Frames.Finish(new WebHttpClient().GetAsync("heroes")));
        // Only two of the five calls appear, so the cancelled one never reached the server. The
        // body shows that the accented letter survived the trip.
        Assert.Equal(
            [("POST", "/api/heroes", "text/plain", "naïve"), ("GET", "/api/", "application/json", "")],
            server.Requests
        );
    }

    [Fact]
    public void The_chat_bot_escapes_its_message_and_keeps_its_token_out_of_the_log()
    {
        using var server = new LoopbackWebServer(_ => null);
        Endpoints.Current = new() { ChatBotServer = server.Root.TrimEnd('/'), ChatBotGroup = "-5" };
        Platform.Credentials.Set(TelegramManager.TokenName, "secret-token");

        // The server has no content for any path, so the send reports failure, and a failed call
        // is where an address holding the token could slip into the log.
        Assert.False(TelegramManager.SendMessage("a&b#c", "builder"));

        Endpoints.Current = new();
        // Sender and message are joined by a line break, %0A. Left unescaped, the & would start a
        // new parameter and the # would end the query.
        Assert.EndsWith("builder%0Aa%26b%23c", Assert.Single(server.Requests).Address);
        Assert.DoesNotContain(EngineLog.Recent, entry => entry.Message.Contains("secret-token"));
    }

    [Fact]
    public void The_coupon_check_posts_its_form_as_UTF8_and_an_unset_address_answers_empty()
    {
        using var server = new LoopbackWebServer(path => path == "Coupon/UseCheck" ? "usable"u8.ToArray() : null);
        // No coupon address has been set yet, so the answer is empty and the server's single
        // recorded request is the later one.
        Assert.Equal("", CouponHttpPostEX.Program.SendHTTP("code=ÄØ"));

        Endpoints.Current = new() { CouponServer = server.Root.TrimEnd('/') };
        var answer = CouponHttpPostEX.Program.SendHTTP("code=ÄØ");
        Endpoints.Current = new();

        Assert.Equal("usable", answer);
        Assert.Equal(
            ("POST", "/Coupon/UseCheck", "application/x-www-form-urlencoded", "code=ÄØ"),
            Assert.Single(server.Requests)
        );
    }

    [Fact]
    public void Requests_for_one_picture_share_one_download()
    {
        var png = Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8DwHwAFBQIAX8jx0gAAAABJRU5ErkJggg=="
        );
        using var server = new LoopbackWebServer(_ => png);
        var delivered = new List<Texture2D>();
        // Both requests are made before a frame runs, so the second arrives while the first is
        // still under way and must join it.
        WWWTextureManager.Instance.GetTexture(server.Root, delivered.Add);
        WWWTextureManager.Instance.GetTexture(server.Root, delivered.Add);
        Frames.Until(() => delivered.Count == 2);

        // Once the picture is there, the call without a callback returns the same texture
        // directly, and the request count below stays at one.
        Assert.Same(delivered[0], WWWTextureManager.Instance.GetTexture(server.Root));
        Assert.Single(server.Requests);
    }

    /// <summary>A page that waits for its picture hears of one that cannot be had, and no alert is raised for it.</summary>
    [Fact]
    public void A_picture_that_cannot_be_had_is_delivered_as_none()
    {
        using var server = new LoopbackWebServer(_ => null);
        var delivered = new List<Texture2D?>();
        WWWTextureManager.Instance.GetTextureOrNone(server.Root + "missing.png", delivered.Add);
        Frames.Until(() => delivered.Count == 1);

        Assert.Null(delivered[0]);
        // A failed address must not stay reserved, or it would go on looking like a download under
        // way.
        Assert.False(WWWTextureManager.Instance.IsReserved(server.Root + "missing.png"));
    }

    [Fact]
    public void Ftp_uploads_lists_and_downloads_over_real_sockets()
    {
        using var server = new LoopbackFtpServer();
        var client = new FTP_Manager();
        client.FTP_Client(server.Root, "builder", "pass");
        var local = Profile.Write("notes/today.txt", "done");

        client.UploadFile(local);
        // The file is stored under its full local path, and the server strips the leading slash
        // from names, so the test does the same.
        var remote = local.TrimStart('/');
        Assert.Equal([remote], client.GetDirectoryList(""));
        Assert.Equal((true, false), (client.ExistFile(remote), client.ExistFile("other.txt")));

        // The downloads report their end through an event, so the test waits for two signals, with
        // a time limit in case one never comes.
        using var finished = new CountdownEvent(2);
        client.DownloadComplete += (_, _, _) => finished.Signal();
        client.Download_File(new stFileData(1, remote, Profile["first"]));
        client.Download_File(new stFileData(2, remote, Profile["second"]));
        Assert.True(finished.Wait(TimeSpan.FromSeconds(30)));
        Assert.Equal("donedone", File.ReadAllText(Profile["first"]) + File.ReadAllText(Profile["second"]));

        // The address now names a file rather than the root, and UploadData writes its text
        // straight to that file.
        client.FTP_Client($"{server.Root}version.txt", "builder", "pass");
        Assert.Equal(FtpStatusCode.ClosingData, client.UploadData("7"));
        Assert.Equal("7", server.Files["version.txt"]);
    }
}
