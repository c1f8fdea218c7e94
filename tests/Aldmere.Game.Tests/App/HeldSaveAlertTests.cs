namespace Aldmere.Tests;

/// <summary>
/// The title that cannot reach its server says so, and, while the game's own server waits for its save because
/// another program holds the file, says that too, so that the player knows what to close.
/// </summary>
public sealed class HeldSaveAlertTests : AlertFixture
{
    private const int SaveHeldText = 700004;

    /// <summary>Far more frames, with their pauses, than the fetch of a list that nobody serves takes to fail.</summary>
    private const int MostFrames = 2000;

    private const int FramePause = 5;

    public override void Dispose()
    {
        GameStartup.IsServerWaitingForItsSave = false;
        base.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTitleSaysWhenItsServerWaitsForItsSave(bool isWaiting)
    {
        GameStartup.IsServerWaitingForItsSave = isWaiting;

        CoroutineManager.StartCoroutineOnManager(ResManager.Instance.AssetBundleMgr.GetPatchInfo(isLocalDown: false));
        // The list is asked for on a thread of its own, which answers in its own time.
        for (var frame = 0; frame < MostFrames && GlobalPopupManager.Instance.AlertPopup is null; frame++)
        {
            Thread.Sleep(FramePause);
            Frames(1);
        }

        var shown = GlobalPopupManager.Instance.AlertPopup!.Parameter!.Text;
        Assert.StartsWith(9000025.ToText(eSTRING_TYPE.APK), shown, StringComparison.Ordinal);
        Assert.Equal(isWaiting, shown.Contains(SaveHeldText.ToText(eSTRING_TYPE.UI), StringComparison.Ordinal));
    }
}
