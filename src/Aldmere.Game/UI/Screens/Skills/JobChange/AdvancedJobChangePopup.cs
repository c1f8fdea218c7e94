namespace Aldmere;

/// <summary>The popup that would change a hero's advanced job, with the job before on the left and after on the right.</summary>
public sealed class AdvancedJobChangePopup : Behaviour
{
    public AdvancedJobChangePopupFrame? FrameLeft;

    public AdvancedJobChangePopupFrame? FrameRight;

    /// <summary>Nothing is shown: the skill panel does not offer the advanced job change.</summary>
    public void Init() { }
}

/// <summary>One side of the advanced job-change popup.</summary>
public sealed class AdvancedJobChangePopupFrame : JobPopupFrameBase;
