/*
 * Loads the panel, fills it and keeps its component in dominationInfoUI, through which OnEvent
 * passes the DE0 to DE4 messages on. OnEnter creates it and OnExit destroys it; while the field is
 * null, those messages skip the panel.
 */
namespace Aldmere;

// The domination panel of the running field: made under the popups' root on entry, destroyed on exit.
public sealed partial class CollectUI_Running
{
    private const string DominationTemplate = "Dungeon/Collect/DominationInfo/MidLandDominationInfoUI";

    private DominationInfoUI? dominationInfoUI;

    private void CreateDominationPanel()
    {
        if (dominationInfoUI != null)
            return;

        var panel = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, DominationTemplate);
        GameUtility.SetInstancingObject(panel, UIManager.Instance.RootPanel2);
        dominationInfoUI = panel?.GetComponent<DominationInfoUI>();
        dominationInfoUI?.Init();
        dominationInfoUI?.UpdatePlayerCount();
    }

    private void DestroyDominationPanel()
    {
        if (dominationInfoUI.OrNull() is { } panel)
            ResManager.Destroy(panel.GameObject);

        // Cleared so that the next CreateDominationPanel gets past its guard and loads again.
        dominationInfoUI = null;
    }
}
