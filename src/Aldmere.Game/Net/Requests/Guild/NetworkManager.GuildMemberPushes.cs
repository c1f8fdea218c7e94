/*
 * Applies guild changes that the server announces on its own to the state already loaded, so that
 * nothing has to be fetched again. The handlers read the push, patch GuildStateManager where it
 * exists, and refresh the window or send an event. Guild may be null here and its GuildInfo may
 * not be loaded, so each step checks for what it needs. ReceiveGuildMemberPositionUpdate alone may
 * load the guild first, which is why it is asynchronous.
 */
using AldNet;

namespace Aldmere;

// What the game server tells the members of a guild of its members: one joined, one left or was expelled, one changed
// grade, and of its skills.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Keys have meaning per push: "2" is the new member, the reason for leaving, the new grade or
    /// the skill id, depending on which handler reads it.
    /// </summary>
    private const string PushMemberKey = "1";
    private const string JoinedMemberKey = "2";
    private const string FirstGuildKey = "3";
    private const string LeftReasonKey = "2";
    private const string NewGradeKey = "2";
    private const string NewMasterNameKey = "3";
    private const string NewMasterLevelKey = "4";
    private const string GuildSkillGroupKey = "1";
    private const string SkillIdKey = "2";
    private const string SkillPriceKey = "3";

    /// <summary>The reason of a member-out push for a member who was expelled.</summary>
    private const int ExpelledReason = 4;

    public void ReceiveNewGuildMemberJoin(Response response)
    {
        var joined = response.GetPacket<GuildJoinCharInfoPacket>(JoinedMemberKey);
        // The presence of the key marks the player's first guild, whatever its value; the value
        // decides just whether the tree dots light up.
        var isFirstGuild = response.ContainsKey(FirstGuildKey);
        if (isFirstGuild && response.GetBool(FirstGuildKey))
            LightGuildTreeDots();

        // Taken before the membership check below, so the character's update isn't lost when no
        // guild state exists.
        if (response.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(response.GetCUD(), false, false);

        if (Guild is not { } guild || !VData.Instance.UserData.GetActor().IsGuild)
            return;

        // The first-guild case ends with its own event and adds nobody to the member list.
        if (isFirstGuild)
        {
            UIStateManager.SendEventMessage("FirstGuildOpen");
            return;
        }

        guild.GuildInfo?.m_guildMembers?.Add(new CGuildHeroInfo(joined));
        guild.MainWnd?.ListFrames.ListFrame.OnResetList();
    }

    public void ReceiveGuildMemberOut(Response response)
    {
        var heroIndex = response.GetInt(PushMemberKey);
        if (heroIndex == VData.Instance.UserData.HeroIndex)
        {
            // Reason 4 becomes KickOut and any other number Withdraw. The event is the one
            // RequestGuildWithdrawal sends, so pages handle both ways out alike.
            var outType =
                response.GetInt(LeftReasonKey) == ExpelledReason ? GuildOutType.KickOut : GuildOutType.Withdraw;
            LeaveOwnGuild();
            UIStateManager.SendEventMessage("RES_GuildWithdrawal", outType);
            return;
        }

        if (Guild is not { } guild)
            return;

        guild.GuildInfo?.m_guildMembers?.RemoveAll(member => member.m_heroIndex == heroIndex);
        guild.MainWnd?.ListFrames.ListFrame.OnResetList();
        // Removing the member from the list needs no actor, but the badge and name tag do: a hero
        // who isn't among the present actors has neither to update.
        if (!NameTagManager.IsValid() || !VData.Instance.ActorMng.TryGetActor(heroIndex, out var other))
            return;

        other.ShortGuildInfo = null;
        NameTagManager.Instance!.ChangeNameTag(heroIndex);
    }

    /// <summary>A member changed grade, or became the master; a guild not loaded yet is loaded quietly first.</summary>
    public async Task ReceiveGuildMemberPositionUpdate(Response response)
    {
        // Waits for a load with the popup held back. The load can be refused, so GuildInfo is
        // checked again afterwards, and the push is dropped if it is still null.
        if (Guild is { GuildInfo: null })
            await RequestGuildState(true, false, 0);

        if (Guild?.GuildInfo is not { } info)
            return;

        var heroIndex = response.GetInt(PushMemberKey);
        if (info.m_guildMembers?.Find(member => member.m_heroIndex == heroIndex) is { } member)
        {
            member.m_guildGrade = response.GetInt(NewGradeKey);
            // Name and level come together when the member became master; with one of them
            // missing, this is treated as a plain grade change.
            if (response.ContainsKey(NewMasterNameKey) && response.ContainsKey(NewMasterLevelKey))
            {
                info.m_guildMasterID = heroIndex;
                info.m_guildMasterName = response.GetUtfString(NewMasterNameKey) ?? "";
                info.m_guildmasterLevel = response.GetInt(NewMasterLevelKey);
            }
        }

        // Sent even if the member wasn't found in the list.
        UIStateManager.SendEventMessage("RES_GuildChangeMemberGrade");
    }

    public void ReceiveGuildSkillLevelUp(Response response)
    {
        var skillId = response.GetInt(SkillIdKey);
        if (Guild is { } guild)
        {
            // The push carries the price, not the remaining funds, so it must be applied once per
            // push. The event below goes out even without a guild state.
            guild.GuildGold -= response.GetInt(SkillPriceKey);
            guild.RefreshGuildSkill(response.GetInt(GuildSkillGroupKey), skillId);
            guild.isOpenSkillUpEff = true;
        }

        UIStateManager.SendEventMessage("RES_GuildSkillLevelUp", GuildSkillDataManager.Instance.Get(skillId));
    }

    public void ReceiveGuildEmblemBidding(Response response)
    {
        if (Guild is not { } guild)
            return;

        var bid = response.GetLong(GuildPushValueKey);
        // The bid moves from the funds to the bidding total: with 1000 in funds, a bid of 300
        // leaves 700 and adds 300 to the total. The window text is written last, so it shows the
        // reduced funds.
        guild.GuildGold -= bid;
        if (guild.GuildInfo is { } info)
            info.m_emblemBiddingGold += bid;

        guild.MainWnd?.InfoFrames.CommonInfo.SetGold(FundsText(guild));
    }

    /// <summary>
    /// Groups digits by the user's culture with no decimals, so 1234567 reads "1,234,567" in US
    /// English.
    /// </summary>
    private static string FundsText(GuildStateManager guild) =>
        guild.GuildGold.ToString("N0", System.Globalization.CultureInfo.CurrentCulture);

    private static void LightGuildTreeDots()
    {
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.GUILD_TREE_DAILY_REWARD, true);
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.GUILD_TREE_GIVE_LOVE, true);
    }
}
