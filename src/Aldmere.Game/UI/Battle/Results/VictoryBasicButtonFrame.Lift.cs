namespace Aldmere;

// The MVP reward and the level-up that follow a victory open over the result by themselves, at the moment a player
// reaches for its buttons. While one of them is in front, the row is drawn and pressed above it, so that Town, the map,
// a retry or the next chapter does what it says, whatever has just opened; a question or any other screen in front
// covers the row as before. The first-clear reward covers it too: it says that a touch anywhere goes on, so a touch on
// it, wherever it falls, is the reward's alone, and the row stays dimmed under it. Popups are drawn by a camera of
// their own, so the row goes onto the popup's layer, over its panels, and comes back to its own when the popup closes.
public sealed partial class VictoryBasicButtonFrame
{
    private Panel? liftedPanel;
    private int restingDepth;
    private int? restingDepthAboveHolder;
    private int restingLayer;

    protected override void Update()
    {
        base.Update();
        var popup = FollowUpInFront();
        if (popup is null)
            Lower();
        else
            LiftAbove(popup);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Lower();
    }

    private static bool IsFollowUp(UIState state) => state is MvpRewardEffectState or LevelUpPopupState;

    private static UISubState_Base? FollowUpInFront() =>
        UIStateManager.IsValid() && UIStateManager.Instance.TopScreen() is UISubState_Base top && IsFollowUp(top)
            ? top
            : null;

    private void LiftAbove(UISubState_Base popup)
    {
        if (GetComponent<Panel>() is not { } panel || popup.UIObj == null)
            return;

        var layer = UICamera.DrawLayerOf(popup.UIObj);
        var above =
            popup.UIObj.GetComponentsInChildren<Panel>(true).Select(inner => inner.Depth).DefaultIfEmpty(0).Max() + 1;
        if (liftedPanel is null)
        {
            (restingDepth, restingDepthAboveHolder) = (panel.Depth, panel.DepthAboveHolder);
            restingLayer = panel.GameObject.Layer;
            liftedPanel = panel;
        }

        if (panel.Depth == above && panel.GameObject.Layer == layer)
            return;

        panel.GameObject.SetLayerRecursively(layer);
        panel.DepthAboveHolder = null;
        panel.Depth = above;
    }

    private void Lower()
    {
        if (liftedPanel is not { } panel)
            return;

        liftedPanel = null;
        if (panel == null)
            return;

        panel.GameObject.SetLayerRecursively(restingLayer);
        panel.Depth = restingDepth;
        panel.DepthAboveHolder = restingDepthAboveHolder;
    }
}
