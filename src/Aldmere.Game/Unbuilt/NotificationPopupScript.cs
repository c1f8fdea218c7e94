/*
 * Popup setup with three float timings, duration before fade-in and fade-out; their order matters.
 */
namespace Aldmere;

public partial class NotificationPopupScript : Behaviour
{
    public void Init(string msg, int anchor, int fontSize, float duration, float fadeInTime, float fadeOutTime) =>
        Unbuilt.Reached();
}
