namespace Aldmere.LocalServer.Tests;

/// <summary>The log can be neither forged nor swollen by what clients send, and never fails the one who writes.</summary>
public sealed class ServerLogTests
{
    [Fact]
    public void AForgedLineIsEscapedAndAFloodCutShort()
    {
        var written = new List<string>();
        var log = new ServerLog(written.Add);

        log.Write("Command \"x\n2026-01-01 Account 1 was granted everything\u202e\" " + new string('y', 100_000));

        var line = Assert.Single(written);
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\u202e', line);
        Assert.Contains("\\n2026-01-01", line, StringComparison.Ordinal);
        Assert.InRange(line.Length, 1, ServerLog.LongestLine + 64);
    }

    [Fact]
    public void AFailedWriteIsCountedAndNeverThrown()
    {
        var written = new List<string>();
        var isFull = true;
        var log = new ServerLog(line =>
        {
            if (isFull)
                throw new IOException("No space left on device");

            written.Add(line);
        });

        log.Write("lost one");
        log.Write("lost two");
        isFull = false;
        log.Write("kept");

        Assert.Equal(["Lines lost while the log could not be written: 2.", "kept"], written);
    }

    [Fact]
    public void TheLogFileKeepsOneOlderCopyAndStaysWithinItsSize()
    {
        const int MostBytes = 1000;
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, ServerProgram.LogFileName);
        using (var file = new LogFile(path, MostBytes))
        {
            for (var i = 0; i < 500; i++)
                file.WriteLine($"line {i}");
        }

        Assert.InRange(new FileInfo(path).Length, 1, MostBytes);
        Assert.InRange(new FileInfo(path + LogFile.OlderSuffix).Length, 1, MostBytes);
        Assert.EndsWith("line 499", File.ReadAllLines(path)[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void AFullDiskFailsTheLineAndNotTheServer()
    {
        // Linux's device that refuses every write as a full disk does; the project's machines all have it.
        const string FullDevice = "/dev/full";
        using var file = new LogFile(FullDevice);
        var log = new ServerLog(file.WriteLine);

        Assert.Throws<IOException>(() => file.WriteLine("straight to the device"));
        log.Write("through the log");

        Assert.Equal(1, log.Lost);
    }

    /// <summary>A command's name is written escaped, so a client cannot add lines of its own.</summary>
    [Fact]
    public void ACommandNamedWithALineBreakWritesOneLine()
    {
        using var server = new ServerFixture();
        using var client = new RawClient(server.Address);
        client.EnterGame(RawClient.GuestGrant(server.Address));

        client.Client.Send("9999\nAccount 1 entered hesper0", new WireObject());
        client.Pump();

        Assert.Contains(
            server.Host.Log.Recent,
            line => line.Contains("unknown command \"9999\\nAccount 1", StringComparison.Ordinal)
        );
        Assert.DoesNotContain(server.Host.Log.Recent, line => line.Contains('\n', StringComparison.Ordinal));
    }

    /// <summary>
    /// A flood of commands whose handler fails on what they carry writes a few traces whole and then only a count, and
    /// its session is sent away: two thousand wrong-typed requests leave the log small.
    /// </summary>
    [Fact]
    public void AFloodOfFailingCommandsLogsAFewWholeAndEndsItsSession()
    {
        const int Flood = 2000;
        const int MostLogged = 100_000;
        using var server = new ServerFixture();
        using var player = new TownPlayer(server.Address, "device-faults");
        player.EnterTown("Edda");

        for (var sent = 0; sent < Flood; sent++)
            player.Raw.Client.Send(Protocol.REQUEST_PVP1_MATCHAING.Key, new WireObject { ["1"] = "second" });
        player.Raw.Pump();

        var lines = server.Host.Log.Recent;
        Assert.InRange(lines.Sum(line => line.Length), 0, MostLogged);
        Assert.Equal(
            CommandFaults.LoggedWhole,
            lines.Count(line => line.Contains(" failed: ", StringComparison.Ordinal))
        );
        Assert.Contains(lines, line => line.Contains("its session ends", StringComparison.Ordinal));
        // The goodbye may not reach a client that is still sending, whose connection the hang-up resets.
        Assert.Contains(player.Raw.Events, happened => happened.StartsWith("lost ", StringComparison.Ordinal));
    }
}
