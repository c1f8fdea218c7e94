/*
 * Holds two settable values; SetKingdomNotiTime does not itself write kingdomEndTime, and Tick
 * hands Unbuilt.Reached an empty enumerator.
 */
namespace Aldmere;

public partial class ApplicationManager
{
    public bool onActiveSubPanel { get; set; }

    public DateTime kingdomEndTime { get; set; }

    public void SetKingdomNotiTime(DateTime endTime) => Unbuilt.Reached();

    private static void TellServerOfPause(bool isPause) => Unbuilt.Reached();

    private IEnumerator Tick() => Unbuilt.Reached(Array.Empty<object>().GetEnumerator());
}
