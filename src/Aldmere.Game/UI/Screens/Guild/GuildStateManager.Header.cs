namespace Aldmere;

/// <summary>
/// Fills the guild panel's header from a guild record: the own guild's header, or one a page shows for a guild it is
/// looking at.
/// </summary>
public sealed partial class GuildStateManager
{
    public void SetGuildInfo(CGuildInfo? guildInfo)
    {
        var mainWnd = MainWnd;
        if (mainWnd is null)
            return;
        var header = mainWnd.InfoFrames.CommonInfo;
        if (guildInfo is null)
        {
            header.Reset();
            return;
        }
        FillHeaderNames(header, guildInfo);
        var memberCount = guildInfo.m_guildMembers?.Count ?? 0;
        header.SetMemberCount(string.Format("{0}/{1}", memberCount, guildInfo.m_maxMemberCount));
        header.SetNotice(guildInfo.m_guildSetting?.m_guildNotice ?? "");
        header.SetPositionNames(guildInfo.m_guildSetting);
        mainWnd.InfoFrames.infoFrame.ReqListBtn.GameObject.SetActive(IsMaster || IsSubMaster);
    }

    public void SetGuildInfo(CGuildInfo? guildInfo, GuildCommonInfo guildInfoFrame)
    {
        if (guildInfo is null)
        {
            MainWnd?.InfoFrames.CommonInfo.Reset();
            return;
        }
        FillHeaderNames(guildInfoFrame, guildInfo);
        guildInfoFrame.SetMemberCount($"{guildInfo.m_memberCount}/{guildInfo.m_maxMemberCount}");
        guildInfoFrame.GuildInfo = guildInfo;
        NetworkManager.Instance.RequestGuildMembers((int)guildInfo.m_guildID).WrapNetworkErrors();
    }

    /// <summary>
    /// The own guild's gold is always the value kept here, which the donation and upgrade replies keep current, even
    /// when the record passed in is an older copy.
    /// </summary>
    public long HeaderGold(CGuildInfo guildInfo) => guildInfo.m_guildID == GuildID ? GuildGold : guildInfo.m_sumDonate;

    private void FillHeaderNames(GuildCommonInfo header, CGuildInfo guildInfo)
    {
        header.SetCamp(guildInfo.m_camp);
        header.SetName(guildInfo.m_guildName);
        header.SetMasterName(guildInfo.m_guildMasterName);
        header.SetLevel(guildInfo.m_guildLevel);
        header.SetGold(GameUtility.GetCommaThreeDigits(HeaderGold(guildInfo)));
        header.SetEmblem(GetEmblemID(guildInfo));
    }
}
