namespace Aldmere;

// What the raid's own screen does with the events of its panel, its requests and the room above it.
public sealed partial class RaidOutRoomState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (RaidDescriptionPopups.Open(this, msg))
            return;

        switch (msg.Msg)
        {
            case "ClosePopup":
                DropAlertCancel();
                break;
            case "ExitRaidRoom":
                IsSelfExit = true;
                break;
            case "Fail_RaidMakeRoom":
                SetPossibleClose(true);
                break;
            case "RES_RaidRoomEnterQuick":
                if (!msg.Param<bool>(0))
                    SetPossibleClose(true);

                break;
            case "RES_RaidRoomList":
                FollowInvitation();
                break;
            case "OpenAttributePopup":
                CloseAddPopup(typeof(AttributeDescriptinoState), typeof(AttributeDescriptinoState));
                break;
            case "OnClickScenarioRaidRewardGachaPopup":
                CloseAddPopup(typeof(ShopGachaInfoPopupState), typeof(ShopGachaInfoPopupState), msg.Params);
                break;
            case "OpenScenarioRaidRewardInfoPopup":
                RaidInfoEnterObject?.OnClickScenarioRewardInfoBtn(msg.Param<ItemUnit>(0));
                break;
            case "OpenRaidRoomList":
                OpenRoomList();
                break;
            case "ClickExitSelectRaid":
                // Back from the list, the dungeon selection below it shows again.
                RecursiveRemovePopup(typeof(RaidSelectRoomState));
                break;
            case "ClickOpenRaidRoomCreatePopup":
                CreateRoom();
                break;
            case "ClickRaidEnterRoom":
                ClickRaidEnterRoom();
                break;
            case "RES_OutRoom":
                IsOutRoom = true;
                break;
            case "RES_EnterRoom":
                SetPossibleClose(true);
                OnInactive();
                // The room list, when the room was entered from it, has stacked the room already.
                if (Parent?.Popup is not RaidInRoomState)
                    Parent?.SetPopup(typeof(RaidInRoomState));
                break;
        }
    }

    // A back press over an entry refusal closes it without running the way to the episode.
    private void DropAlertCancel()
    {
        if (!IsActive)
            return;

        if (
            UIStateManager.Instance.GetCurState()?.FindSubPopup(typeof(AlertPopupState)) is { } alert
            && alert.GetParam<AlertPopupParam>(0) is { } record
        )
            record.CallbackCancel = null;
    }

    private static void FollowInvitation()
    {
        if (!InviteManager.IsAcceptRecvInvite)
            return;

        if (InviteManager.RecvInviteInfo is InviteRaidInfo invite)
            invite.BattleToRaidEnterRoom();

        InviteManager.IsAcceptRecvInvite = false;
    }
}
