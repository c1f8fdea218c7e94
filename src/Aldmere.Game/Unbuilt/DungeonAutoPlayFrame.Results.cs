/*
 * Sends the auto-play frame's start, stop, end and action point calls to Unbuilt.Reached; the end
 * popup's text is not stored.
 */
namespace Aldmere;

public partial class DungeonAutoPlayFrame
{
    public void Init() => Unbuilt.Reached();

    public void OpenEndPopup(string text) => Unbuilt.Reached();

    public void OnClickAutoPlayStop() => Unbuilt.Reached();

    public void OnClickEnd() => Unbuilt.Reached();

    public void SetActionPoint() => Unbuilt.Reached();
}
