namespace Aldmere;

/// <summary>
/// The daily dungeon's weekdays in a list that scrolls sideways; picking one opens its entry screen in this one's
/// place. Opened with the entry screen reserved, it goes on to the weekday already chosen.
/// </summary>
public sealed class DailyDungeonSelectPanelState : UISubState_Base
{
    public const string Template = "Town/DailyDungeon/DailyDungeonSelectPanel";
    public const int TitleText = 4001;

    public DailyDungeonSelectPopup? popup { get; private set; }

    private Type? reserved;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        reserved = stateParams is [Type type, ..] ? type : null;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        ShowTitle();
        popup = CreateUI<DailyDungeonSelectPopup>(Template, UIManager.Instance.PanelVell1, addChild: false);
        popup?.Init();
        UIManager.Instance.StartRoutine(OpenReserved());
    }

    public override void OnActive()
    {
        base.OnActive();
        ShowTitle();
    }

    public override void OnExit()
    {
        base.OnExit();
        popup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ClickSelectDaily":
                if (msg.Params is [int index, ..])
                    VData.Instance.DailyDungeon.SelectDay = (DAILY)(index + 1);

                SetParentPopup(typeof(DailyDungeonPanelState));
                break;
            case "OnSafeAreaChanged":
                popup?.setViewOffset();
                break;
            case "OnDayChanged":
                popup?.Init();
                break;
        }
    }

    private void ShowTitle()
    {
        SetTitle(TitleText);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.DAILY_DUNGEON);
    }

    // Once the view stands, a reserved entry screen opens for the weekday already chosen.
    private IEnumerator OpenReserved()
    {
        yield return null;
        while (popup == null && IsActive)
            yield return null;

        if (reserved == typeof(DailyDungeonPanelState))
            UIStateManager.SendEventMessage("ClickSelectDaily");
    }
}
