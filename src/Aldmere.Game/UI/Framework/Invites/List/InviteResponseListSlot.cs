using System.Globalization;

namespace Aldmere;

/// <summary>
/// One received invitation: who asks, and to a raid or a team battle; its button takes it up once the player may
/// enter what it asks to, and a raid whose story is not yet cleared offers the chapter map instead.
/// </summary>
public sealed class InviteResponseListSlot : UIBase
{
    private const int InviteText = 10257;
    private const int RaidWord = 50027;
    private const int PvPWord = 66003;

    [Bind]
    public Label? InviteMsg;

    [Bind]
    public Sprite? LineDot;

    public int Index { get; private set; } = -1;

    public InviteInfo? NetInfo { get; private set; }

    public void Set(InviteInfo? info, int idx, bool lineEnd)
    {
        NetInfo = info;
        Index = idx;
        SetMsg();
        SetLine(!lineEnd);
    }

    public void Reset()
    {
        NetInfo = null;
        Index = -1;
        SetMsg();
        SetLine(false);
    }

    public void SetMsg()
    {
        if (InviteMsg == null)
            return;

        if (NetInfo is not { } info)
        {
            InviteMsg.Text = "";
            return;
        }

        var kind =
            info.IsRaidInvite() ? RaidWord.ToText(eSTRING_TYPE.UI)
            : info.IsPvPInvite() ? PvPWord.ToText(eSTRING_TYPE.UI)
            : "";
        InviteMsg.Text = string.Format(
            CultureInfo.InvariantCulture,
            InviteText.ToText(eSTRING_TYPE.UI),
            Markup.Escape(info.SendHeroName),
            kind
        );
    }

    public void SetLine(bool show) => GameUtility.SetActive(LineDot?.GameObject, show);

    public void OnInviteClick()
    {
        if (NetInfo is { } info && CheckEnterDungeon())
            UIStateManager.SendEventMessage("OnInviteClick", Index, info);
    }

    /// <summary>Whether the player may enter what the invitation asks to: the raid's own rules, or the team game's level.</summary>
    public bool CheckEnterDungeon() =>
        NetInfo switch
        {
            InviteRaidInfo raid => RaidOutRoomState.CheckEnterRaid(
                RaidDataManager.Instance.Get(raid.RaidID),
                OpenChapter,
                true
            ),
            InvitePvPInfo => DataManagerHelper.GetPvPInfoData(ePVP_MODE_TYPE.TEAM_GAME) is { } row
                && VData.Instance.UserData.GetActor().level >= row.enter_Need_Lv,
            _ => false,
        };

    /// <summary>Closes the list and opens the chapter map at the raid's story.</summary>
    public void OpenChapter()
    {
        if (NetInfo is not InviteRaidInfo raid || RaidDataManager.Instance.Get(raid.RaidID) is not { } row)
            return;

        UIStateManager.SendEventMessage("ClosePopup");
        UIStateManager.SendEventMessage("OpenChaptermap", row.condition_episode);
    }
}
