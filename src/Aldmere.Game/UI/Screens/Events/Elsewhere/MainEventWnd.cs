/*
 * Wires the main event page's buttons: help goes as a UI message, carrying the event's table row,
 * to the page state, which opens the help popup, while the mission and crafting buttons call their
 * shortcuts directly.
 */
namespace Aldmere;

/// <summary>The main event's page: its help with a picture, and the ways to its missions and its crafting.</summary>
public sealed class MainEventWnd : EventPanelBase
{
    private const int CraftCaption = 9745;
    private const int MissionCaption = 9747;

    [Bind]
    public VButton? help;

    [Bind]
    public VButton? toMission;

    [Bind]
    public VButton? toCraft;

    [Bind]
    public Label? toMissionCaption;

    [Bind]
    public Label? toCraftCaption;

    public EventMainData? eventInfo { get; private set; }

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        eventInfo = CurrentEventPanelData?.EventTableData;
    }

    protected override void Awake()
    {
        base.Awake();
        // The lambda reads eventInfo at the click, so a handler added here still sends the row
        // that a later Init stores.
        help?.ClickHandlers.Add(
            new EventDelegate(() => UIStateManager.SendEventMessage("OnClickMainEventHelp", eventInfo))
        );
        toMissionCaption?.Text = MissionCaption.ToText(eSTRING_TYPE.UI);
        toMission?.ClickHandlers.Add(new EventDelegate(EventShortcuts.GoMission));
        toCraftCaption?.Text = CraftCaption.ToText(eSTRING_TYPE.UI);
        toCraft?.ClickHandlers.Add(new EventDelegate(() => EventShortcuts.GoCraft(CraftCategory.EVENT)));
    }
}

/// <summary>The main event's page state: its help opens over the page.</summary>
public sealed class MainEventState : EventBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // The help popup gets the message's own parameters, here the event row that the click
        // sent, which may be null.
        if (msg.Msg == "OnClickMainEventHelp")
            CloseAddPopup(typeof(MainEventHelpState), typeof(MainEventHelpState), msg.Params);
    }
}
