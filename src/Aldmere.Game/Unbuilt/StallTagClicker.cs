/*
 * A click on the stall tag is recorded and shows the player no notice.
 */
namespace Aldmere;

public partial class StallTagClicker : Behaviour
{
    public void OnClickStallTag() => Unbuilt.Reached();
}
