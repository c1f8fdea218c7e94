/*
 * Routes a message by its name to the domination panel, a popup, a state change or a handler of
 * this class. The base sees the message first, then at most one case runs, and an unknown name
 * does nothing more here. Parameters are read by position, so a sender must keep the order and
 * types that the case expects.
 */
using AldNet.CDungeon;

namespace Aldmere;

// The events of the running gathering field, each after the running battle's own handling.
public sealed partial class CollectUI_Running
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "DE0":
                dominationInfoUI?.OnUpdateState();
                SetBuffInfoUI();
                break;
            case "DE1":
                dominationInfoUI?.UpdateRemainTime((eCAMP)msg.Param<int>(0), msg.Param<int>(1));
                break;
            case "DE2":
                dominationInfoUI?.OnUpdateState();
                break;
            // The buff label shows only while CurrOwner is the player's camp, so a new owner means
            // working it out again.
            case "DE3":
                dominationInfoUI?.OnOwnerChange();
                SetBuffInfoUI();
                break;
            case "DE4":
                dominationInfoUI?.UpdatePlayerCount();
                break;
            case "OnClickMidlandHelp":
                AddPopup(typeof(MidlandHelpPopupState), true);
                break;
            // True asks for the ordinary map; OpenReviveMapPopup passes false for the revive form.
            case "OnClickMinimap":
                AddPopup(typeof(CollectMapPopupState), true);
                break;
            case "OpenReviveMapPopup":
                OpenReviveMapPopup();
                break;
            case "OnClickChangeCollectChannel":
                OnClickChangeCollectChannel();
                break;
            // A missing list becomes an empty one, so the channel popup that the button asked for
            // still opens.
            case "Collect_RES_FriendList":
                Collect_RES_FriendList(msg.Param<List<HeroInfoSimple>>(0) ?? []);
                break;
            case "OnClickCollectionTag":
                OnClickCollectionTag(msg);
                break;
            case "OnInputActionKey":
                OnInputActionKey();
                break;
            // OnClickCollectionTag raised this flag with its request; until it drops, tag clicks
            // and the action key are ignored.
            case "RES_CollectStart":
                IsReqCollect = false;
                break;
            case "OpenFriendExplore":
                OnClickPlayerUnit(msg.Param<FriendExploreInfo>(0));
                break;
            case "CloseFriendExplore":
                if (GameUIManager.IsValid())
                    GameUIManager.Instance?.EnableCollectionPvPButton(false, null);
                break;
            case "OnClickCollectionDungeonPvP":
                OnClickCollectionDungeonPvP(msg.Param<PlayerUnit>(0));
                break;
            case "NOTI_Collect_Dead":
                NOTI_Collect_Dead(msg.Param<long>(0));
                break;
            case "RES_Collect_ReviveAvatar":
                RES_Collect_ReviveAvatar();
                break;
            case "RES_Collect_HeroInfo":
                GameStateManager.Instance.SetNextState(typeof(CollectState_Ready), true);
                break;
        }
    }
}
