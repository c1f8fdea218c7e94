/*
 * Shows one popup in either of two modes, told apart by IsEnableNoti: the notice with its buttons,
 * or a result message that fades out by itself. The buttons act on the invitation that
 * InviteManager holds at that moment. A duel goes straight to OnAccept, a raid first through the
 * patch check. In town OnAccept sends the room request at once, or shows why a raid cannot be
 * taken; elsewhere it asks through an alert, whose callback sends the request. Both ways set
 * IsAcceptRecvInvite before the request.
 */
using System.Globalization;
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>
/// The notice of a received invitation, with accept and refuse, for twenty seconds and only where the player can be
/// interrupted; or a short message of why an accepted one cannot be taken.
/// </summary>
public sealed class InviteNotiPopup : UIBase
{
    private const int AcceptRaidText = 70038;
    private const int AcceptPvPText = 70039;
    private const int AcceptButtonText = 10220;
    private const int StallKeepsText = 140000082;
    private const int EpisodeFirstText = 10258;
    /// <summary>
    /// Compared with less-than: raid 299 passes true to the patch check, raid 300 passes false.
    /// </summary>
    private const int LastRaidIdWithoutPatch = 300;

    [Bind]
    public FrameInviteNoti? FrameNoti;

    [Bind]
    public FrameInviteResult? FrameResult;

    public bool IsEnableNoti { get; private set; }

    private Panel? FadePanel => GetComponent<Panel>();

    public void Init(InviteInfo info)
    {
        IsEnableNoti = true;
        FrameNoti?.Init(info);
        GameUtility.SetActive(FrameNoti, true);
        GameUtility.SetActive(FrameResult, false);
        // A result message fades this same panel down to zero, so without this a later notice
        // would stay invisible.
        FadePanel?.Alpha = 1;
        GameObject.SetActive(true);
    }

    public void Init(int resultCode) => Init(resultCode.ToText(eSTRING_TYPE.UI));

    public void Init(string resultCode)
    {
        // Cleared so that Update does not switch the popup off when the invitation's twenty
        // seconds end while the message is still being read.
        IsEnableNoti = false;
        GameUtility.SetActive(FrameNoti, false);
        FrameResult?.Init(resultCode, FadePanel);
        GameObject.SetActive(true);
    }

    public void OnClickAccept()
    {
        switch (InviteManager.RecvInviteInfo)
        {
            case InvitePvPInfo:
                OnAccept();
                break;
            case InviteRaidInfo raid:
                StartRoutine(AcceptWhenPlayable(raid));
                break;
        }
    }

    public void OnClickDeny()
    {
        // A refusal is sent only while IsBattleServer holds; otherwise the notice just closes. The
        // held invitation is not cleared here.
        if (InviteManager.IsBattleServer() && InviteManager.RecvInviteInfo is { } info)
        {
            InviteManager.IsAcceptRecvInvite = false;
            NetworkManager
                .Instance.RequestInviteDeny((int)info.SendAccountID, (int)info.SendCharacterID)
                .WrapNetworkErrors();
        }

        InviteManager.SetEnableNotiPopup(false);
    }

    public void OnAccept()
    {
        if (InviteManager.RecvInviteInfo is not { } info)
            return;

        if (!TownMainManager.IsValid())
        {
            UIStateManager.SendEventMessage("OnClickPauseButton");
            UIManager.Instance.AlertPopupState(
                (info is InviteRaidInfo ? AcceptRaidText : AcceptPvPText).ToText(eSTRING_TYPE.UI),
                BUTTONTYPE.YESORNO,
                CallbackAcceptInvite,
                okBtnText: AcceptButtonText.ToText(eSTRING_TYPE.UI)
            );
            // The notice closes before the alert is answered, so CallbackAcceptInvite works from
            // the held invitation.
            InviteManager.SetEnableNotiPopup(false);
            return;
        }

        // On false a message has just been put into this popup, and closing it below would take
        // the message away unread.
        if (info is InviteRaidInfo raid && !AcceptRaidInTown(raid))
            return;

        if (info is InvitePvPInfo pvp)
            EnterPvPRoom(pvp);

        InviteManager.SetEnableNotiPopup(false);
    }

    public void CallbackAcceptInvite()
    {
        switch (InviteManager.RecvInviteInfo)
        {
            case InviteRaidInfo raid:
                InviteManager.IsAcceptRecvInvite = true;
                NetworkManager.RequestRaidSelectRoom(raid);
                break;
            case InvitePvPInfo pvp:
                EnterPvPRoom(pvp);
                break;
        }
    }

    // The notice shows only while the invitation waits and the player can be interrupted.
    protected override void Update()
    {
        base.Update();
        if (FrameNoti == null)
            return;

        if (IsEnableNoti && !FrameNoti.IsCooltime())
        {
            IsEnableNoti = false;
            GameObject.SetActive(false);
            return;
        }

        // Hides the frame alone and leaves the popup active, so Update keeps running and can show
        // it again: an invitation received at second 100, with CanReceive false until 112, shows
        // from 112 to 120.
        GameUtility.SetActive(FrameNoti, IsEnableNoti && InviteManager.CanReceive() && FrameNoti.IsCooltime());
    }

    // In town, a raid invitation is taken unless a stall keeps the hero or the raid's episode is not cleared; a
    // message says which, and stays for its while.
    private bool AcceptRaidInTown(InviteRaidInfo raid)
    {
        var row = RaidDataManager.Instance.Get(raid.RaidID);
        if (VData.Instance.StallData.HasMerchantStall())
        {
            Init(StallKeepsText.ToText());
            return false;
        }

        // Tested after the stall, whose message wins when both reasons hold. A raid with no table
        // row skips this test.
        if (row is not null && !VData.Instance.EpisodeMng.IsClearEpisode(row.condition_episode))
        {
            Init(EpisodeFirst(row.condition_episode));
            return false;
        }

        InviteManager.IsAcceptRecvInvite = true;
        NetworkManager.RequestRaidSelectRoom(raid);
        return true;
    }

    private static void EnterPvPRoom(InvitePvPInfo pvp)
    {
        InviteManager.IsAcceptRecvInvite = true;
        // The room number is kept because the friends' list sends it with the player's own duel
        // invitations.
        VData.Instance.PvP.RoomID = pvp.PvPRoomID;
        NetworkManager.Instance.RequestPvp3WaitingRoomEntrance(pvp.PvPRoomID, false, true).WrapNetworkErrors();
    }

    private static string EpisodeFirst(int episodeId)
    {
        var episode = MapEpisodeDataManager.Instance.Get(episodeId);
        // Takes the last chapter in list order whose index is above zero: indexes 1, 2, 3, 0 give
        // 3. With none, the chapter part of the name is empty.
        var last = episode?.chapter_Group.LastOrDefault(chapter => chapter.chapterIndex > 0);
        var name = string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1}",
            DataManagerHelper.GetEpisodeText(episode),
            last?.chapter_String.ToText() ?? ""
        );
        return string.Format(CultureInfo.InvariantCulture, EpisodeFirstText.ToText(eSTRING_TYPE.UI), name);
    }

    private IEnumerator AcceptWhenPlayable(InviteRaidInfo raid)
    {
        // Set by the callback while the routine waits; if it stays false, accepting ends here with
        // no request.
        var canPlay = false;
        yield return ResManager.Instance.CheckPatch(
            eAssetBundleLoadSceneType.RAID,
            result => canPlay = result,
            raid.RaidID < LastRaidIdWithoutPatch
        );
        if (canPlay)
            OnAccept();
    }
}
