/*
 * Both buttons are null until something assigns them, so check before use.
 */
namespace Aldmere;

public partial class TownSubManager
{
    public AppealBoardButton? AppealBoardButton { get; set; }

    public AppealBoardExtendButton? AppealBoardExtendButton { get; set; }
}
