namespace Aldmere;

/// <summary>
/// A screen's place for the root's notice strip, where the strip's own place would cover the screen's header: the
/// strip fills this widget's rectangle while it is shown, and goes back to its own place when it is hidden.
/// </summary>
public sealed class NoticeStripSpot : Behaviour
{
    protected override void OnEnable()
    {
        base.OnEnable();
        if (UIManager.IsValid() && GetComponent<Widget>() is { } spot)
            UIManager.Instance.HoldNoticeStrip(spot);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (UIManager.IsValid() && GetComponent<Widget>() is { } spot)
            UIManager.Instance.FreeNoticeStrip(spot);
    }
}
