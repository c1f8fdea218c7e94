/*
 * Runs the channel popup from entry to exit, turning event messages into selection changes, list
 * updates and the request to enter a channel. SetParams supplies the friends before OnEnter
 * creates the view and fills it through InitList. From then on the state and the view hold the
 * same list object, which is why the view's SelectIndex can index ChannelList here.
 */
using AldNet.CDungeon;

namespace Aldmere;

/// <summary>
/// The gathering field's channel popup: the friends who are in the field's channels, with each channel's head counts,
/// and a move to the selected friend's channel.
/// </summary>
public sealed class CollectChannelPopupState : UISubState_Base
{
    public const string Template = "/Dungeon/Collect/ChannelPopup/CollectChannelPopup";
    private const int NothingSelectedText = 8264;
    private const int SameChannelText = 34034;
    private const int FullChannelText = 100101080;

    public CollectChannelPopup? PopupMng { get; private set; }

    public List<HeroInfoSimple> ChannelList { get; private set; } = [];

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // A missing list becomes an empty one, so the view shows its no-channel object.
        ChannelList = GetParam<List<HeroInfoSimple>>(0) ?? [];
    }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng ??= CreateUI<CollectChannelPopup>(Template, UIManager.Instance.RootPanel2);
        InitList(ChannelList);
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(PopupMng, true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        GameUtility.SetActive(PopupMng, false);
    }

    public override void OnExit()
    {
        base.OnExit();
        // With the view gone, later list and move calls return early at their null checks.
        PopupMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickChannelCtrl":
                PopupMng?.OnChangeSelectIndex(msg.Param<int>(0));
                break;
            case "OnClickMoveCollectChannel":
                OnMoveChannel();
                break;
            case "OnCollectOutFriends":
                OnCollectOutFriends(msg.Param<long>(0));
                break;
            case "OnInitChannelList":
                InitList(msg.Param<List<HeroInfoSimple>>(0) ?? []);
                break;
        }
    }

    public void InitList(List<HeroInfoSimple> list)
    {
        if (PopupMng is null)
            return;

        // The view drops its selection here, so replacing the list never leaves an index chosen
        // from the old one.
        PopupMng.Init(list);
        ChannelList = list;
    }

    /// <summary>Asks to enter the selected friend's channel, unless it is the player's own or the friend's camp is full there.</summary>
    public void OnMoveChannel()
    {
        if (PopupMng is null)
            return;

        var selected = PopupMng.SelectIndex;
        if (selected < 0)
        {
            UIManager.Instance.AlertPopupState(NothingSelectedText.ToText(eSTRING_TYPE.UI));
            return;
        }

        // Guards the lookup: the index must lie inside the list and the entry must not be null.
        if (selected >= ChannelList.Count || ChannelList[selected] is not { } friend)
            return;

        // The player's own channel is tested first, so a full one still gives the same-channel
        // text. Otherwise only the friend's camp counts: 9 of 10 sends the request, 10 of 10 shows
        // the full-channel text.
        if (friend.channel_index == VData.Instance.Collect.RoomID)
            UIManager.Instance.AlertPopupState(SameChannelText.ToText(eSTRING_TYPE.UI));
        else if (friend.allyCnt < friend.maxCnt)
            NetworkManager.Instance.RequestCDungeonEntrance((int)friend.channel_index).WrapNetworkErrors();
        else
            UIManager.Instance.AlertPopupState(FullChannelText.ToText());
    }

    /// <summary>A friend who left the field leaves the list, and the rows are filled again.</summary>
    public void OnCollectOutFriends(long heroIndex)
    {
        if (PopupMng is null || ChannelList.Count == 0)
            return;

        // FindIndex gives -1 for a hero who is not listed, and the selection then stays untouched.
        var gone = ChannelList.FindIndex(friend => friend.index == heroIndex);
        if (gone < 0)
            return;

        // This also shortens the view's list, so Init must follow to reset its range. Later
        // entries move up, row 2 becoming row 1, and Init clears the selection so that it cannot
        // slide to another friend.
        ChannelList.RemoveAt(gone);
        PopupMng.Init(ChannelList);
    }
}
