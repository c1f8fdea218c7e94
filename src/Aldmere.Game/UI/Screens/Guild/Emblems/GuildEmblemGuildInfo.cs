/*
 * Copies the guild information held by GuildStateManager into a row of labels and an emblem
 * sprite. SetInfo is the way in: it hands one CGuildInfo to SetGuildInfo and then
 * SetGuildMemberInfo, and without one it returns early, leaving the earlier texts in place.
 * Widgets that are not bound are skipped.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>A summary of the player's guild: emblem, level, name, master, members, those online, and funds. No page shows it yet.</summary>
public sealed class GuildEmblemGuildInfo : Behaviour
{
    private const int LevelText = 100001232;

    [Bind]
    public Sprite? GuildEmblem;

    [Bind]
    public Label? GuildLevel;

    [Bind]
    public Label? GuildName;

    [Bind]
    public Label? GuildMasterName;

    [Bind]
    public Label? GuildTotal;

    [Bind]
    public Label? GuildCur;

    [Bind]
    public Label? GuildGold;

    public void SetInfo()
    {
        if (GuildStateManager.Instance.GuildInfo is not { } info)
            return;

        SetGuildInfo(info);
        SetGuildMemberInfo(info);
    }

    public void SetGuildInfo(CGuildInfo info)
    {
        GuildStateManager.SetEmblemImg(GuildEmblem, info.m_emblemID);
        GuildLevel?.Text = string.Format(LevelText.ToText(), info.m_guildLevel);
        GuildName?.Text = info.m_guildName;
        GuildMasterName?.Text = info.m_guildMasterName;
        // The funds come from the manager, not from the info passed in, so they show the player's
        // own guild whatever info is given.
        GuildGold?.Text = GameUtility.GetCommaThreeDigits(GuildStateManager.Instance.GuildGold);
    }

    public void SetGuildMemberInfo(CGuildInfo info)
    {
        GuildTotal?.Text = $"{info.m_memberCount}/{info.m_maxMemberCount}";
        GuildCur?.Text = info.m_connectingMemberCount.ToString(CultureInfo.InvariantCulture);
    }
}
