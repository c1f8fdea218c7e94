/*
 * SetFace records the call and leaves the skin's face unchanged.
 */
namespace Aldmere;

public partial class PlayerUnitSkin : GameUnitSkin
{
    public void SetFace(bool isNetwork) => Unbuilt.Reached();
}
