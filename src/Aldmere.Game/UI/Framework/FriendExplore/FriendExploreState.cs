/*
 * Opening the menu takes a round trip: OnEnter keeps the player it was given and asks for the
 * relation, and only the ResOtherHeroRelation event makes Show load the view and hand it the
 * allowed actions. The view's clicks come back as Req events that carry the player, each followed
 * by CloseFriendExplore, which removes this state. OnExit then destroys the view, so the view
 * never outlives the state that loaded it.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The action menu over another player: it asks the server how the two stand, offers what that allows, and turns the
/// menu's buttons into requests or a whisper.
/// </summary>
public partial class FriendExploreState : UISubState_Base
{
    public const string Template = "/Common/Friend/FriendExplore";

    public FriendExploreInfo FriendExploreInfo { get; private set; }

    public GameObject? StateObj { get; private set; }

    /// <summary>
    /// Null until the first relation answer has loaded the view, and again after OnExit.
    /// </summary>
    public FriendExplorePopup? FriendExploreObject { get; private set; }

    private int Index => (int)FriendExploreInfo.HeroIndex;

    /// <summary>The player that a menu's action names in its parameter 0, else the one the menu was opened on.</summary>
    private FriendExploreInfo TargetOf(EventMessage msg) =>
        msg.Params is [FriendExploreInfo named, ..] ? named : FriendExploreInfo;

    /// <summary>
    /// Hero indexes are held as long, while the requests here are given an int, hence the cast.
    /// </summary>
    private int IndexOf(EventMessage msg) => (int)TargetOf(msg).HeroIndex;

    public override void OnEnter()
    {
        base.OnEnter();
        // Stored before the request, because Index reads the hero from it.
        FriendExploreInfo = GetParam<FriendExploreInfo>(0);
        NetworkManager.Instance.RequestCharacterRelation(Index).WrapNetworkErrors();
    }

    public override void OnActive()
    {
        base.OnActive();
        StateObj?.SetActive(true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        StateObj?.SetActive(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        // The state can be left before the relation has arrived, and then there is no view to
        // destroy.
        if (StateObj != null)
            ResManager.Destroy(StateObj);

        StateObj = null;
        FriendExploreObject = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        var network = NetworkManager.Instance;
        switch (msg.Msg)
        {
            case "ResOtherHeroRelation":
                // An answer that carries no relation is ignored, so no menu appears for it.
                if (msg.Param<COtherHeroRelation>(0) is { } relation)
                    Show(relation);
                break;
            case "CloseFriendExplore":
                SelfRemove();
                break;
            case "ReqFriendInformation":
                network.RequestOtherCharacterInfo(IndexOf(msg)).WrapNetworkErrors();
                break;
            case "ReqFriendWhisper":
                Whisper(TargetOf(msg));
                break;
            case "ReqFriendAccept":
                NetworkManager.RequestFriendRequestAccept(IndexOf(msg)).WrapNetworkErrors();
                break;
            case "ReqFriendRequest":
                NetworkManager.RequestFriendRequestSend(IndexOf(msg)).WrapNetworkErrors();
                break;
            case "ReqFriendRequestRelease":
                NetworkManager.RequestFriendRequestCancel(IndexOf(msg)).WrapNetworkErrors();
                break;
            case "ReqFriendBlock":
                NetworkManager.RequestCharacterBlockAdd(IndexOf(msg)).WrapNetworkErrors();
                break;
            case "ReqFriendBlockClear":
                // Noted before the request is sent, so the index is already in place whenever the
                // answer is handled.
                FriendDataManager.Instance.BlockPacketHeroIndex = TargetOf(msg).HeroIndex;
                NetworkManager.RequestCharacterBlockDelete(IndexOf(msg)).WrapNetworkErrors();
                break;
        }
    }

    /// <summary>The actions that a relation allows, the first row that fits deciding.</summary>
    public static FriendExploreButtonFlag MaskOf(COtherHeroRelation relation)
    {
        // Row order matters when several flags are set: a blocked friend matches the block row
        // first and gets 1 + 128 = 129, without Whisper. A stranger falls to the last row, 3 + 16
        // + 64 = 83.
        const FriendExploreButtonFlag Open = FriendExploreButtonFlag.Information | FriendExploreButtonFlag.Whisper;
        var mask = relation switch
        {
            { m_isBlock: true } => FriendExploreButtonFlag.Information | FriendExploreButtonFlag.FriendBlockClear,
            { m_isFriend: true } => Open,
            { m_isFriendRequestReceive: true } => Open
                | FriendExploreButtonFlag.FriendAccept
                | FriendExploreButtonFlag.FriendBlock,
            { m_isFriendRequestSend: true } => Open
                | FriendExploreButtonFlag.FriendRequestRelease
                | FriendExploreButtonFlag.FriendBlock,
            _ => Open | FriendExploreButtonFlag.FriendRequest | FriendExploreButtonFlag.FriendBlock,
        };
        // These last two flags are added whatever the row, so a stranger's 83 becomes 339, and 851
        // when m_isGuild is false. FriendExplorePopup has no entry for either, so they add no
        // button.
        mask |= FriendExploreButtonFlag.BattleRequest;
        return relation.m_isGuild ? mask : mask | FriendExploreButtonFlag.GuildInvite;
    }

    private void Show(COtherHeroRelation relation)
    {
        var info = FriendExploreInfo with { ButtonMask = MaskOf(relation) };
        FriendExploreInfo = info;
        // A further answer while the menu is open reuses the loaded view, and OnEnter below
        // rebuilds its buttons from the new mask.
        if (StateObj == null && ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template) is { } view)
        {
            GameUtility.SetInstancingObject(view, UIManager.Instance.PanelVell3, false);
            StateObj = view;
            FriendExploreObject = view.GetComponent<FriendExplorePopup>();
        }

        FriendExploreObject?.OnEnter(info);
    }

    /// <summary>A whisper to the player: inside the chat, its whisper tab; elsewhere the chat opens on it.</summary>
    private void Whisper(FriendExploreInfo player)
    {
        var target = new ChatUserInfo(player.HeroIndex, player.Name);
        // Read before SelfRemove, so that the choice below does not depend on what removal does to
        // Parent.
        var owner = Parent;
        SelfRemove();
        if (owner is ChatState)
            UIStateManager.SendEventMessage("OnClickChattingTabWhisper", target);
        else
            UIStateManager.SendEventMessage("OpenChattingPanel", ChatAppear.Wisper, target);
    }
}
