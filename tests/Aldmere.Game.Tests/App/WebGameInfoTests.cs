/*
 * Checks which WebGameInfo file the game takes its settings from: the one for this device if it
 * can be read, otherwise the general one. A loopback server offers both files, and the test
 * follows the choice through the resulting patch address, the number of requests and the fate of
 * the stored local settings.
 */
using System.Text;
using FrontWebServer.Enum;

namespace Aldmere.Tests;

public class WebGameInfoTests : FreshProfile
{
    private const string DeviceId = "-77";

    [Theory]
    [InlineData(true, "device/")]
    [InlineData(false, "general/")]
    public void The_device_file_comes_before_the_general_one(bool hasDeviceFile, string patchFolder)
    {
        Dictionary<string, string> files = new()
        {
            [$"WebGameInfo/WebGameInfo_{DeviceId}.json"] = """{"PatchDownURL": "http://device/", "Other": 1}""",
            ["WebGameInfo/WebGameInfo.json"] = """{"PatchDownURL": "http://general/", "ResetLocalAppInfo": true}""",
        };
        // The broken file is still served, so falling back costs a second request.
        if (!hasDeviceFile)
            files[$"WebGameInfo/WebGameInfo_{DeviceId}.json"] = "{not json";

        using var server = new LoopbackWebServer(path =>
            files.TryGetValue(path, out var text) ? Encoding.UTF8.GetBytes(text) : null
        );
        // A frame runs before the application object is first touched, for the reason given at
        // RunningApplication.Start.
        EngineLoop.Step();
        ApplicationManager.Instance.DeviceID = DeviceId;
        // The server's address serves as the patch address to begin with, and the file that is
        // loaded then replaces it.
        FrontWebManager.Instance.FrontWebServerConfig = new(ErrCode.None, new() { PatchDownURL = server.Root }, false);
        Profile.Write("LocalAppInfo.json", """{"IsBGM": false}""");

        Frames.Finish(ResManager.Instance, WebGameInfoManager.Instance.WaitForInit());

        Assert.Equal($"http://{patchFolder}", FrontWebManager.Instance.GetMarketConfig()!.PatchDownURL);
        Assert.Equal(hasDeviceFile ? 1 : 2, server.Requests.Count);
        // Only the general file asks for a reset, so the stored settings are deleted just when
        // that file is used.
        Assert.Equal(hasDeviceFile, File.Exists(Profile["LocalAppInfo.json"]));
    }
}
