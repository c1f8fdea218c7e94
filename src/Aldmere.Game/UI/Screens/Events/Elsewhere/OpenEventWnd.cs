namespace Aldmere;

/// <summary>The opening exchange's page: its button leads to the event's crafting exchange.</summary>
public sealed class OpenEventWnd : EventPanelBase
{
    public void OnClickGoExchange() => UIStateManager.SendEventMessage("OnClickGoExchange");
}

/// <summary>The opening exchange's page state: its shortcut opens the third event category of crafting.</summary>
public sealed class OpenEventState : EventBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OnClickGoExchange")
            EventShortcuts.GoCraft(CraftCategory.EVENT, CraftSubcategory.EVENT_3);
    }
}
