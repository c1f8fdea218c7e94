/*
 * Opens the reward list popup on entry, hands it the reward group given as the state's first
 * parameter, and removes itself when the CloseRewardItemListPopup message arrives.
 */
namespace Aldmere;

/// <summary>The items of one event reward group, over the event centre.</summary>
public sealed class EventRewardItemListPopupState : HeldViewState
{
    public const string Template = "/Town/Event/EventRewardItemListPopup";

    public EventRewardItemListPopup? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<EventRewardItemListPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        // Without a group the popup still opens, but its slots stay as the template has them.
        if (popup != null && GetParam<EventRewardData>(0) is { } rewardData)
            popup.Init(rewardData);
    }

    public override void OnExit()
    {
        base.OnExit();
        popup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "CloseRewardItemListPopup")
            SelfRemove();
    }
}
