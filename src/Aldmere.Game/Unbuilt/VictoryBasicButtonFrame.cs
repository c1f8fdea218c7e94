/*
 * Exposes a button list, with an empty fallback, and a cancel callback.
 */
namespace Aldmere;

public partial class VictoryBasicButtonFrame : Behaviour
{
    public List<GameObject> Buttons => Unbuilt.Reached<List<GameObject>>([]);

    public void OnCallbackCancelClickBtn() => Unbuilt.Reached();
}
