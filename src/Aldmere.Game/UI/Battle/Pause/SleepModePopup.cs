/*
 * Hands Init on to the bound drag view, which does the work.
 */
namespace Aldmere;

/// <summary>The sleep screen's view.</summary>
public sealed class SleepModePopup : Behaviour
{
    [Bind]
    public SleepModePopupDrag popupDrag = null!;

    public void Init() => popupDrag.Init();
}
