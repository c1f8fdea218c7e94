/*
 * Holds the domination panel's reference, which DestroyDominationPanel drops by setting it to
 * null.
 */
namespace Aldmere;

public sealed partial class CollectUI_Running
{
    private DominationInfoUI? dominationInfoUI;

    private void CreateDominationPanel() => Unbuilt.Reached();

    private void DestroyDominationPanel() => dominationInfoUI = null;
}
