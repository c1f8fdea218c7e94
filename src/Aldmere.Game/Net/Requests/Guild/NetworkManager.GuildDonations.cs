using System.Globalization;
using AldNet;

namespace Aldmere;

// Gold given to the guild: the player's donation of one kind, and a character's guild badge as a record tells it.
public sealed partial class NetworkManager
{
    private const string DonationKindKey = "1";
    private const string WeekLeftKey = "1";
    private const string BadgeRecordKey = "1";
    private const string BadgeHeroKey = "2";

    /// <summary>
    /// Gives the gold of one kind of donation. The counts and the week's end come from the reply; the gold given is the
    /// kind's, added to the funds, the player's row of the members and the player's donation record.
    /// </summary>
    public async Task RequestGuildMemberDonate(int donateID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(DonationKindKey, donateID);
        var reply = await Protocol.GUILD_MEMBER_DONATE.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var guild = GuildState;
        var own = guild.GuildDonationInfo?.m_memberInfo;
        if (own?.m_weekDonateInfo is { } counts)
            CountDonation(counts, donateID, reply.GetLong(WeekLeftKey));

        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, true, false);
        var rewards = new CRewardList(update, RewardRoute.Guild, false);
        var gold = BasisType.DonationGoldPerButton.GetInt(donateID);
        guild.GuildGold += gold;
        var heroIndex = VData.Instance.UserData.HeroIndex;
        if (guild.GuildInfo?.m_guildMembers?.Find(member => member.m_heroIndex == heroIndex) is { } row)
            AddDonation(row, gold);

        if (own is not null)
            AddDonation(own, gold);

        if (guild.MainWnd is { } window)
        {
            window.InfoFrames.CommonInfo.SetGold(guild.GuildGold.ToString("N0", CultureInfo.CurrentCulture));
            window.ListFrames.ListFrame.OnResetList();
        }

        if (rewards.m_lstReward.Count > 0)
            UIStateManager.SendEventMessage("RES_GuildMemberDonate", rewards);
        else
            UIStateManager.SendEventMessage("RES_GuildMemberDonate");
    }

    /// <summary>
    /// A character's guild badge from a record: copied into the badge it wears, or given as a new one. A push without
    /// a record leaves a worn badge as it is.
    /// </summary>
    public void ReceiveShortGuildInfo(Response response)
    {
        var index = response.GetInt(BadgeHeroKey);
        if (!VData.Instance.ActorMng.TryGetActor(index, out var actor))
            return;

        var record = response.ContainsKey(BadgeRecordKey)
            ? response.GetPacket<ShortGuildInfoPacket>(BadgeRecordKey)
            : null;
        if (actor.ShortGuildInfo is { } badge)
        {
            if (record is not null)
            {
                badge.m_guildName = record.GuildName ?? "";
                badge.m_guildGradeName = record.GuildGradeName ?? "";
                badge.m_guildGrade = record.GuildGrade;
                badge.m_emblem_rank_id = record.EmblemID;
            }
        }
        else if (record is not null)
        {
            actor.ShortGuildInfo = new CShortGuildInfo(record);
        }

        if (NameTagManager.IsValid())
            NameTagManager.Instance!.ChangeNameTag(index);
    }

    private static void CountDonation(CGuildHeroDonateInfo counts, int kind, long weekLeft)
    {
        counts.m_weekDonateCount++;
        counts.m_weekDonateRemainSec = weekLeft;
        switch (kind)
        {
            case 0:
                counts.m_dayDonateCount_1++;
                break;
            case 1:
                counts.m_dayDonateCount_2++;
                break;
            case 2:
                counts.m_dayDonateCount_3++;
                break;
        }
    }

    private static void AddDonation(CGuildHeroInfo member, long gold)
    {
        member.m_totalDonate += gold;
        member.m_weekDonate += gold;
    }
}
