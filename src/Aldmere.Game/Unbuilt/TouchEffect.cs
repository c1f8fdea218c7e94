/*
 * Neither attaches the effect to the parent nor places it at the input position.
 */
namespace Aldmere;

public partial class TouchEffect : Behaviour
{
    public void Init(Transform parentTrans, Vector3 inputPos) => Unbuilt.Reached();
}
