using System.Globalization;
using AldNet;

namespace Aldmere;

// What the game server tells the members of a guild of what others did to it: gold given, a new name, a new level and
// a new setting.
public sealed partial class NetworkManager
{
    private const string GuildPushValueKey = "1";

    private static GuildStateManager? Guild => GuildStateManager.IsValid() ? GuildStateManager.Instance : null;

    /// <summary>A guild message of the server; it carries nothing that the client shows.</summary>
    public void ReceiveGuildMessage(Response response) { }

    /// <summary>Another member gave gold: the funds grow by it.</summary>
    public void ReceiveGuildMemberDonate(Response response)
    {
        if (Guild is not { } guild)
            return;

        guild.GuildGold += response.GetInt(GuildPushValueKey);
        guild.MainWnd?.InfoFrames.CommonInfo.SetGold(guild.GuildGold.ToString("N0", CultureInfo.CurrentCulture));
    }

    public void ReceiveGuildNameUpdate(Response response)
    {
        if (Guild?.GuildInfo is { } info)
            info.m_guildName = response.GetUtfString(GuildPushValueKey) ?? "";
    }

    /// <summary>
    /// Another officer raised the guild: its level follows and the funds pay the price of the level it left. A level
    /// that is not above the one held was applied already, from the raiser's own reply, and is not paid twice.
    /// </summary>
    public void ReceiveGuildLevelUp(Response response)
    {
        if (Guild is not { GuildInfo: { } info } guild || guild.IsMaster)
            return;

        var level = response.GetInt(GuildPushValueKey);
        if (level <= info.m_guildLevel)
            return;

        info.m_guildLevel = level;
        if (GuildLvDataManager.Instance.Get(level - 1) is { } left)
            guild.GuildGold -= left.guild_lvup_need_gold;

        if (guild.MainWnd?.InfoFrames.CommonInfo is { } common)
        {
            common.SetLevel(level);
            common.SetGold(guild.GuildGold.ToString("N0", CultureInfo.CurrentCulture));
        }
    }

    public void ReceiveGuildSettingUpdate(Response response)
    {
        if (Guild?.GuildInfo is not { } info)
            return;

        info.m_guildSetting = new CGuildSetting(response.GetPacket<GuildSettingPacket>(GuildPushValueKey));
        UIStateManager.SendEventMessage("RES_GuildSaveSetting");
    }
}
