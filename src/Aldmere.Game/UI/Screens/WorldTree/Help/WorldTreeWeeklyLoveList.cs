using AldNet;

namespace Aldmere;

/// <summary>
/// The weekly love list's view: the player's own love at the top, then the members by this week's love, the higher
/// grade, the more recent visit, the higher level and the later account breaking ties in that order.
/// </summary>
public sealed class WorldTreeWeeklyLoveList : UIBase
{
    [Bind]
    public GuildMemberList MemberList = null!;

    public List<CGuildHeroInfo> listInfo { get; } = [];

    public void Init()
    {
        listInfo.Clear();
        listInfo.AddRange(GuildStateManager.Instance.InGuildInfo?.m_guildMembers ?? []);
        listInfo.Sort(ByLove);
        MemberList.SetListInfo(listInfo, false, false, true);
    }

    public void Clear() => listInfo.Clear();

    public static int ByLove(CGuildHeroInfo a, CGuildHeroInfo b)
    {
        var byLove = (b.m_weekFreeLove + (long)b.m_weekPayLove).CompareTo(a.m_weekFreeLove + (long)a.m_weekPayLove);
        if (byLove != 0)
            return byLove;

        var byGrade = a.m_guildGrade.CompareTo(b.m_guildGrade);
        if (byGrade != 0)
            return byGrade;

        var byVisit = a.m_lastLogoutPassedSec.CompareTo(b.m_lastLogoutPassedSec);
        if (byVisit != 0)
            return byVisit;

        var byLevel = b.m_level.CompareTo(a.m_level);
        return byLevel != 0 ? byLevel : b.m_accountIndex.CompareTo(a.m_accountIndex);
    }
}
