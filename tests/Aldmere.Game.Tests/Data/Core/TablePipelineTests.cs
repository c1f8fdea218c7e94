using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Aldmere.Tests;

public sealed class TablePipelineTests : IDisposable
{
    private const string Key = "000102030405060708090A0B0C0D0E0F";

    private static readonly byte[] Words = new AesEncrypter(Key).encrypt(
        TableFile.Write([
            [1, "troll"],
        ])
    );

    private readonly TempFolder profile = new();
    private readonly HttpListener server = new();
    private readonly Dictionary<string, byte[]> served = [];

    /// <summary>Where a test sets it, each answer waits for the test to let it go.</summary>
    private SemaphoreSlim? answers;
    private readonly DataManager manager = DataManager.Instance;
    private readonly Func<ResourceVersion, string> realUrlOf = DataManager.Instance.UrlOf;
    private readonly string realProfile = Application.PersistentDataPath;

    public TablePipelineTests()
    {
        EngineLoop.Reset();
        Application.PersistentDataPath = profile.Path;
        DataManager.Initialize();
        manager.iv = Key;
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        manager.UrlOf = file => file.GetUrl("127.0.0.1", port);
        _ = Task.Run(Serve);
    }

    public void Dispose()
    {
        server.Close();
        manager.UnLoad();
        manager.UrlOf = realUrlOf;
        Application.PersistentDataPath = realProfile;
        profile.Dispose();
    }

    [Fact]
    public void WhatIsDownloadedLoadsAndIsCurrentAfterwards()
    {
        ResourceHash[] list = [Entry("TextBanDataDB"), Entry("NicknameFilterDataDB")];
        served["/resources/TextBanDataDB_7"] = served["/resources/NicknameFilterDataDB_7"] = Words;
        var counts = new List<(int, int)>();
        manager.OnDownloadCountProgress += Count;

        Assert.Equal(2 * Words.Length, manager.GetResourceCdnVersion(list));
        Assert.Null(Finish(manager.Download(preDownCnt: 40, null, maxConcurrency: 1)));
        Assert.Null(Finish(manager.Load()));
        manager.OnDownloadCountProgress -= Count;

        Assert.Equal([(41, 42), (42, 42)], counts.Distinct());
        Assert.True(NicknameFilterDataManager.Instance.Contains("troll"));
        Assert.Equal(0, manager.GetResourceCdnVersion(list));

        void Count(int done, int all) => counts.Add((done, all));
    }

    /// <summary>
    /// The percentage beside the count of files is of the whole download, as the bar is: files that arrive within a
    /// frame or two move it on, where a file's own share would read 0.00% beside a rising count, and a last file
    /// whose bytes are all in does not make it read whole before the download has ended.
    /// </summary>
    [Fact]
    public void TheLoadingScreensPercentageFollowsItsCountOfFiles()
    {
        string[] kinds = ["TextBanDataDB", "NicknameFilterDataDB", "MobDataDB", "FxInfoDataDB"];
        foreach (var kind in kinds)
            served[$"/resources/{kind}_7"] = Words;

        manager.GetResourceCdnVersion([.. kinds.Select(Entry)]);
        var screen = LoadingStateTests.ScreenOnTest.Build();
        var done = 0;
        var seen = new List<(int Done, float Bar, string Percent)>();
        var let = 0;
        using var gate = new SemaphoreSlim(0);
        answers = gate;
        manager.OnDownloadCountProgress += Count;

        Assert.Null(Finish(manager.Download(0, screen, maxConcurrency: 3), Look));
        manager.OnDownloadCountProgress -= Count;

        Assert.Equal(kinds.Length, seen.Max(sample => sample.Done));
        Assert.All(
            seen,
            sample =>
            {
                Assert.Equal(LoadingUIModule.PercentText(sample.Bar), sample.Percent);
                Assert.InRange(sample.Bar, (sample.Done - 1f) / kinds.Length, sample.Done / (float)kinds.Length);
                Assert.NotEqual(LoadingUIModule.PercentText(1), sample.Percent);
            }
        );
        Assert.Contains(seen, sample => sample.Done > 1 && sample.Percent != LoadingUIModule.PercentText(0));

        void Count(int count, int all) => done = count;

        // A file is let go only once the screen has counted it under way, so that every file is seen in flight however
        // slow the machine is: a file that arrived before its first frame would never be counted.
        void Look()
        {
            if (done == 0)
                return;

            seen.Add((done, screen.CurProgress, screen.Lb_Loading2.Text));
            if (done <= let)
                return;

            let = done;
            gate.Release();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedOrDamagedDownloadIsReportedAndLeavesTheOldFile(bool isServed)
    {
        var old = profile.Write("Data/MobDataDB", "old");
        served["/resources/TextBanDataDB_7"] = Words;
        if (isServed)
            served["/resources/MobDataDB_7"] = Words[1..];

        manager.GetResourceCdnVersion([Entry("MobDataDB"), Entry("TextBanDataDB")]);

        Assert.Contains("MobDataDB", Finish(manager.Download(0, null, maxConcurrency: 1))!.Message);
        Assert.Equal("old", File.ReadAllText(old));
        Assert.Equal(Words, File.ReadAllBytes(profile["Data/TextBanDataDB"]));
        Assert.Contains("MobDataDB", Finish(manager.Load())!.Message);
    }

    [Fact]
    public void OnlyKindsOfTableAreQueued()
    {
        var list = new WireArray();
        foreach (var (kind, skip) in new[] { (50, 0), (51, 1), (133, 0), (500, 0) })
            list.AddSFSObject(
                new WireObject
                {
                    ["1"] = kind,
                    ["2"] = (short)1,
                    ["3"] = (byte)skip,
                    ["4"] = kind,
                    ["5"] = "00",
                }
            );

        Assert.Equal(50, manager.QueueVersionList(list));
        Assert.Equal(0, manager.GetResourceCdnVersion([Entry("../LocalAppInfo.json"), Entry("50"), Entry("")]));
    }

    private static ResourceHash Entry(string name) =>
        new(name, 7, Words.Length, Convert.ToHexStringLower(MD5.HashData(Words)));

    /// <summary>Steps the engine until the task ends, looking at the screen after each frame; its error or none.</summary>
    private static Exception? Finish(Task task, Action? afterFrame = null)
    {
        Assert.True(SpinWait.SpinUntil(StepAndAsk, TimeSpan.FromSeconds(20)));
        return task.Exception?.InnerException;

        bool StepAndAsk()
        {
            EngineLoop.Step();
            afterFrame?.Invoke();
            return task.IsCompleted;
        }
    }

    private async Task Serve()
    {
        try
        {
            while (server.IsListening)
            {
                var call = await server.GetContextAsync();
                var file = served.GetValueOrDefault(call.Request.Url!.AbsolutePath);
                if (answers is not null)
                    await answers.WaitAsync();

                call.Response.StatusCode = file is null ? 404 : 200;
                call.Response.Close(file ?? [], willBlock: true);
            }
        }
        catch (Exception error) when (error is ObjectDisposedException or HttpListenerException)
        {
            // The test is over and has closed the server, which would otherwise fail a task that nobody awaits.
        }
    }
}
