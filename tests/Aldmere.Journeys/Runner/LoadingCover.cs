namespace Aldmere.Journeys;

/// <summary>
/// Watches the frames in which the loading screen covers the screen, as each is drawn: nothing of a tutorial's focus,
/// its cover, ring, hand or the widgets it lifts, may be drawn over the loading, and no press may reach the button
/// that a tutorial pointed at. A focus taken down in the frame of a press is still drawn in that frame, so it is
/// looked at in the drawing, not between the frames.
/// </summary>
internal sealed class LoadingCover : IDisposable
{
    private static LoadingCover? watching;

    private readonly GameObject pointedAt;

    static LoadingCover() => EngineLoop.Hook(FramePhase.Drawing, () => watching?.LookAtTheDrawing());

    public LoadingCover(GameObject pointedAt)
    {
        this.pointedAt = pointedAt;
        watching = this;
        UICamera.AnyPress += NotePress;
    }

    /// <summary>How many drawn frames the loading covered.</summary>
    public int CoveredFrames { get; private set; }

    /// <summary>What showed over the loading, or reached the button under it, frame by frame.</summary>
    public List<string> Faults { get; } = [];

    public static bool IsLoadingShown() =>
        UIManager.IsValid() && UIManager.Instance.LoadingModule.OrNull() is { GameObject.ActiveInHierarchy: true };

    public void AssertClear(string what)
    {
        Assert.True(CoveredFrames > 0, $"{what}: no loading was drawn");
        Assert.True(Faults.Count == 0, $"{what}: {string.Join("; ", Faults)}");
    }

    public void Dispose()
    {
        UICamera.AnyPress -= NotePress;
        if (watching == this)
            watching = null;
    }

    private void LookAtTheDrawing()
    {
        if (!IsLoadingShown())
            return;

        CoveredFrames++;
        var drawn = EngineObject
            .FindObjectsOfType<TutorialFocusPanel>()
            .SelectMany(panel => panel.GameObject.GetComponentsInChildren<Widget>())
            .FirstOrDefault(widget => widget.IsVisible);
        if (drawn is not null)
            Faults.Add($"frame {Time.FrameCount}: the focus's {drawn.GameObject.Name} drawn over the loading");
    }

    private void NotePress(GameObject? pressed, bool isPressed)
    {
        if (!isPressed || pressed.OrNull() is not { } target || !IsLoadingShown())
            return;

        if (pointedAt.OrNull() is { } button && target.Transform.IsChildOf(button.Transform))
            Faults.Add($"frame {Time.FrameCount}: a press under the loading reached {pointedAt.Name}");
    }
}
