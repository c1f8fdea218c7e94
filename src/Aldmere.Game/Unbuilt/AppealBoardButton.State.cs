/*
 * Sends the board state update to Unbuilt.Reached, with no arguments.
 */
namespace Aldmere;

public partial class AppealBoardButton
{
    public void UpdateAppealBoardState() => Unbuilt.Reached();
}
