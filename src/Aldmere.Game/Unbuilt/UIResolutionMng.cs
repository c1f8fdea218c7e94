/*
 * Records the call and changes no resolution.
 */
namespace Aldmere;

public partial class UIResolutionMng : Behaviour
{
    public void SetResolution() => Unbuilt.Reached();
}
