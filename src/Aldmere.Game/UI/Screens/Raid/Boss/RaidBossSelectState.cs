/*
 * Keeps the raid list panel through the screen's life and turns a chosen card into the next
 * screen. OnEnter creates the panel once, OnActive and OnInactive switch it on and off, and OnExit
 * drops it. A card's click arrives in OnEvent as a list position, which SelectRaid stores in the
 * shared raid data before it opens RaidOutRoomState.
 */
namespace Aldmere;

/// <summary>
/// The first raid screen: a card for each raid, from which the player picks one; its own screen then opens in this
/// one's place, on the normal difficulty.
/// </summary>
public sealed class RaidBossSelectState : UISubState_Base
{
    public const string Template = "Town/Raid/RaidBossSelectPanel";
    public const int TitleText = 10200;

    public RaidBossSelectPopup? RaidBossSelectObject { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        CreateObejct();
        SetRaidTitle();
        ShowRaidMenu();
    }

    /// <summary>
    /// A held panel is kept, so calling this again builds nothing. Init follows creation directly
    /// because it saves the clip region from which setViewOffset computes every later fit.
    /// </summary>
    public void CreateObejct()
    {
        if (RaidBossSelectObject != null)
            return;

        RaidBossSelectObject = CreateUI<RaidBossSelectPopup>(Template, UIManager.Instance.PanelVell1);
        RaidBossSelectObject?.Init();
    }

    public static void SetRaidTitle() =>
        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleText.ToText(eSTRING_TYPE.UI));

    public override void OnActive()
    {
        base.OnActive();
        SetRaidTitle();
        RaidBossSelectObject?.GameObject.SetActive(true);
        ShowRaidMenu();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        RaidBossSelectObject?.GameObject.SetActive(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        // Clearing the reference makes the next OnEnter build and set up a new panel.
        RaidBossSelectObject = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ClickSelectRaid":
                // The position is the card's Index, which RaidBossInfo sends once its patch check
                // has passed; a message without an integer first is ignored.
                if (msg.Params is [int position, ..])
                    SelectRaid(position);

                break;
            case "OnSafeAreaChanged":
                // The fit starts from the saved region, so repeated changes of the safe area do
                // not add up.
                RaidBossSelectObject?.setViewOffset();
                break;
        }
    }

    /// <summary>
    /// Group and mode are stored before the popup is set, so the room state can read them as soon
    /// as it opens.
    /// </summary>
    private void SelectRaid(int position)
    {
        var raid = VData.Instance.Raid;
        raid.SetSelectRaidGroupIndex(position);
        raid.SetSelectRaidMode(RaidDataInfo.RaidMode.Normal);
        Parent?.SetPopup(typeof(RaidOutRoomState));
    }

    private static void ShowRaidMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.RAID);
    }
}
