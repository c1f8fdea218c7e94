/*
 * Map teardown goes straight to Unbuilt.Reached and changes no state here.
 */
namespace Aldmere;

public partial class MapLoadState : GameSubState_Base
{
    public void DestroyMap() => Unbuilt.Reached();
}
