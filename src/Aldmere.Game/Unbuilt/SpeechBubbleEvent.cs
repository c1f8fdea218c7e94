/*
 * Entering this event is recorded, shows no bubble and skips the base OnEnter.
 */
namespace Aldmere;

public partial class SpeechBubbleEvent : CharEvent
{
    public override void OnEnter() => Unbuilt.Reached();
}
