namespace Aldmere;

/// <summary>Which of the found guilds a page shows, by the filter that the player chose.</summary>
public static class GuildSearchFilter
{
    public static List<RecvGuildSearchInfo> Filtered()
    {
        var guild = GuildStateManager.Instance;
        guild.SearchGuildList ??= [];
        return [.. guild.SearchGuildList.Where(entry => Passes(entry, guild.CurrentSearchType))];
    }

    public static bool Passes(RecvGuildSearchInfo entry, GuildSearchType filter) =>
        filter switch
        {
            GuildSearchType.NONE => true,
            GuildSearchType.FREE => entry.RecvInfo?.m_guildInfo.m_guildSetting.m_isAutoJoin == true,
            GuildSearchType.CONFIRM => entry.RecvInfo?.m_guildInfo.m_guildSetting.m_isAutoJoin == false,
            _ => false,
        };

    /// <summary>Sets the filter from its button's event; false for any other event.</summary>
    public static bool TryChoose(string msg)
    {
        GuildSearchType? chosen = msg switch
        {
            "SearchFilterNone" => GuildSearchType.NONE,
            "SearchFilterFree" => GuildSearchType.FREE,
            "SearchFilterConfirm" => GuildSearchType.CONFIRM,
            _ => null,
        };
        if (chosen is not { } filter)
            return false;

        GuildStateManager.Instance.CurrentSearchType = filter;
        return true;
    }

    /// <summary>The information popup's buttons for a chosen guild: none to join for a member, else by its status.</summary>
    public static GuildInfoType ButtonsFor(RecvGuildSearchInfo chosen) =>
        GuildStateManager.Instance.IsJoined
            ? GuildInfoType.InvalidJoinBtn
            : chosen.RecvInfo?.m_status switch
            {
                GuildInteractStatusType.None => GuildInfoType.ReqJoinBtn,
                GuildInteractStatusType.RequestJoin => GuildInfoType.CancelBtn,
                _ => GuildInfoType.None,
            };

    /// <summary>A request of the player's own, shown as a found guild that waits for its answer.</summary>
    public static RecvGuildSearchInfo Wrap(AldNet.CGuildRequestJoinInfo request) =>
        new()
        {
            RecvInfo = new AldNet.CGuildSearchInfo
            {
                m_guildInfo = request.m_guildInfo,
                m_status = GuildInteractStatusType.RequestJoin,
            },
            RecvTime = Time.RealtimeSinceStartup,
        };
}
