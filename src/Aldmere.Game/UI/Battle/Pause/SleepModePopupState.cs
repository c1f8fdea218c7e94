/*
 * Owns the sleep screen's object while the state lasts: OnEnter loads the template, places it
 * under a panel and starts its view, OnEvent passes subtitle changes to that view, and OnExit
 * destroys the object and drops both references.
 */
namespace Aldmere;

/// <summary>The screen laid over an auto-played battle, which lowers the frame rate until a swipe wakes it.</summary>
public partial class SleepModePopupState : GameSubState_Base
{
    public const string Template = "/Windows/SleepModePopup";

    public GameObject? StateObj { get; private set; }

    public SleepModePopup? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template);
        GameUtility.SetInstancingObject(StateObj, UIManager.Instance.PanelVell3);
        popup = StateObj?.GetComponent<SleepModePopup>();
        popup?.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        if (StateObj != null)
            ResManager.Destroy(StateObj);

        StateObj = null;
        popup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // Parameter 0 picks the blue line when true and the red one when false; a null text is
        // shown as an empty one.
        if (msg.Msg == "SetSleepModePopupSubTitle")
            popup?.popupDrag.SetSubTitle(msg.Param<bool>(0), msg.Param<string>(1) ?? "");
    }
}
