/*
 * Reads as null, so callers must handle a town without a main sub state.
 */
namespace Aldmere;

public partial class TownUI_Running : UIState_Base
{
    public TownSubState? TownMainState => Unbuilt.Reached<TownSubState?>(null);
}
