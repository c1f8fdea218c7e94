namespace Aldmere;

// The block over the lifted objects, and what the panel gives back.
public partial class TutorialFocusPanel
{
    private const string BlockName = "FocusColliderPanel";
    private const string BlockWidgetName = "FocusCollider";

    /// <summary>Covers the lifted objects with a collider, so that they show but cannot be touched.</summary>
    public TutorialFocusPanel SetFocusBlock()
    {
        if (PanelItems == null || !PanelItems.IsActiveAndEnabled)
            return this;

        var items = PanelItems.GameObject;
        var depth = Panel.NextUnusedDepthInChild(items);
        var bounds = WidgetBounds.Relative(PanelItems.Transform);
        Widget? cover;
        if (TutorialFocusBlock == null)
        {
            var holder = WidgetTools.AddChild(items);
            holder.Name = BlockName;
            holder.Layer = items.Layer;
            holder.Transform.LocalScale = Vector3.One;
            TutorialFocusBlock = holder.AddComponent<Panel>();
            cover = WidgetTools.AddWidget<Widget>(holder, WidgetTools.NextDepth(items));
            cover.GameObject.Name = BlockWidgetName;
        }
        else
        {
            TutorialFocusBlock.GameObject.SetActive(true);
            cover = TutorialFocusBlock.GameObject.GetComponentInChildren<Widget>(true);
        }

        if (cover == null)
        {
            TutorialFocusBlock.GameObject.SetActive(false);
            return this;
        }

        TutorialFocusBlock.Depth = depth;
        TutorialFocusBlock.Transform.LocalPosition = bounds.Center;
        cover.SetDimensions((int)(bounds.Extents.X * 2), (int)(bounds.Extents.Y * 2));
        cover.FitCollider = true;
        return this;
    }

    protected override void Awake()
    {
        TutorialFocusTouch.OrNull()?.GameObject.SetActive(false);
        TutorialFocusEffect.OrNull()?.GameObject.SetActive(false);
        TutorialFocusProtector.OrNull()?.GameObject.SetActive(false);
        PanelItems.OrNull()?.GameObject.SetActive(false);
        JoinHold();
    }

    /// <summary>
    /// Gives everything back and hides the panel at once, for a panel that goes while its frame goes on: destroyed only
    /// at the frame's end, it would be drawn once more, its words over the next step's line.
    /// </summary>
    public void Withdraw()
    {
        GiveBack();
        GameObject.SetActive(false);
    }

    /// <summary>Gives everything back before the panel's own children go, so that lifted objects survive it.</summary>
    protected override void OnDestroy() => GiveBack();

    private void GiveBack()
    {
        LeaveHold();
        foreach (var trigger in EventTriggerList)
            Destroy(trigger);

        foreach (var info in TutorialVButtonList)
            Restore(info);

        foreach (var button in GreyedButtons.Where(button => button != null))
            button.IsEnabled = true;

        foreach (var info in TutorialObjectList)
            Restore(info);

        foreach (var (inner, depth, above) in LiftedPanels)
        {
            if (inner == null)
                continue;

            inner.Depth = depth;
            inner.DepthAboveHolder = above;
        }

        LiftedPanels.Clear();
        EventTriggerList.Clear();
        TutorialVButtonList.Clear();
        GreyedButtons.Clear();
        TutorialObjectList.Clear();
    }

    private static void Restore(TutorialVButtonInfo info)
    {
        if (info.uiButton == null)
            return;

        info.uiButton.ClickHandlers.Clear();
        info.uiButton.ClickHandlers.AddRange(info.onClick);
        info.vButton?.msg = info.eventMessage;
    }

    private static void Restore(TutorialObjectInfo info)
    {
        if (info.obj == null)
            return;

        // A widget whose screen closed while it was lifted, as a popup's close button closes it, goes with its screen
        // instead of staying behind on its own.
        if (info.parent == null)
        {
            Destroy(info.obj.GameObject);
            return;
        }

        info.obj.GameObject.SetLayerRecursively(info.layer);
        info.obj.SetParent(info.parent, keepWorldPose: false);
        info.obj.LocalPosition = info.localPosition;
        info.obj.LocalRotation = info.localRotation;
        info.obj.LocalScale = info.localScale;
    }
}
