/*
 * Turns a hero and the stored facts about it into the packets that the client's friend screens and
 * hero popup show. The builders read through the caller's transaction and keep nothing between
 * calls. Those for friends, requests and suggestions also ask the lobby whether the hero is
 * connected, and measure time away from the caller's `now`. Building a friend's card may also
 * write: FriendRecords.LastGift pulls a gift time that lies ahead of `now` back to it, so the
 * transaction must allow updates.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>How a friend, a request, a suggestion, a blocked hero or another hero's whole look goes to a client.</summary>
public static class FriendCards
{
    /// <summary>A friend of the hero, with the gifts between them and how long since the friend was last seen.</summary>
    public static FriendInfoPacket Friend(
        SqliteTransaction data,
        Lobby lobby,
        int heroId,
        Hero friend,
        DateTimeOffset now
    )
    {
        // Invite settings are looked up by account, unlike the guild, gift and presence look-ups
        // below, which go by hero id.
        var invites = GameOptions.InvitesOf(data, friend.AccountId);
        // The two gift dates are the same look-up with the heroes swapped: sent is hero to friend,
        // received is friend to hero. Either is 0 when no such gift is recorded.
        return new()
        {
            cid = heroId,
            fcid = friend.Id,
            fuid = (int)friend.AccountId,
            giftSendDate = MillisecondsOf(FriendRecords.LastGift(data, heroId, friend.Id, now)),
            giftReceiveDate = MillisecondsOf(FriendRecords.LastGift(data, friend.Id, heroId, now)),
            friendName = friend.Name,
            friendGuildName = GuildRecords.NameFor(data, friend.Id),
            friendLevel = friend.Level,
            friendClass = (int)friend.ClassId,
            friendLastLoginDate = MillisecondsOf(HeroPresence.LeftAt(data, friend.Id)),
            isFriendLogin = lobby.FindHero(friend.Id) is not null,
            isRaidInviteReceive = invites.Raid,
            isPvpInviteReceive = invites.PvP,
            getCheckSec = SecondsAway(data, lobby, friend.Id, now),
        };
    }

    /// <summary>A request between the hero and another, or a hero that a search found.</summary>
    public static FriendRequestInfoPacket Request(
        SqliteTransaction data,
        Lobby lobby,
        int heroId,
        Hero other,
        DateTimeOffset now
    ) =>
        new()
        {
            MyCharacterID = heroId,
            FriendCharacterID = other.Id,
            FriendName = other.Name,
            FriendGuildName = GuildRecords.NameFor(data, other.Id),
            FriendLevel = other.Level,
            FriendClassID = (int)other.ClassId,
            FriendLastLogoutDate = MillisecondsOf(HeroPresence.LeftAt(data, other.Id)),
            isFriendLogin = lobby.FindHero(other.Id) is not null,
            CheckSec = SecondsAway(data, lobby, other.Id, now),
        };

    /// <summary>
    /// Carries the same values as Request under other field names, so a change to how one is worked
    /// out usually belongs in both. LastLogoutTime is a moment in milliseconds, while
    /// LastLogoutTimeSpan is a length in seconds.
    /// </summary>
    public static RandomFriendInfoPacket Suggestion(
        SqliteTransaction data,
        Lobby lobby,
        int heroId,
        Hero other,
        DateTimeOffset now
    ) =>
        new()
        {
            MyCharacterID = heroId,
            CharacterID = other.Id,
            Name = other.Name,
            GuildName = GuildRecords.NameFor(data, other.Id),
            Level = other.Level,
            ClassID = (int)other.ClassId,
            LastLogoutTime = MillisecondsOf(HeroPresence.LeftAt(data, other.Id)),
            isLogin = lobby.FindHero(other.Id) is not null,
            LastLogoutTimeSpan = SecondsAway(data, lobby, other.Id, now),
        };

    /// <summary>
    /// Needs neither lobby nor clock, because a blocked hero's card has no online flag and no
    /// last-seen time.
    /// </summary>
    public static BlockedCharacterInfoPacket Blocked(SqliteTransaction data, Hero other) =>
        new()
        {
            BlockedCharacterID = other.Id,
            BlackedCharacterName = other.Name,
            BlackedCharacterGuildName = GuildRecords.NameFor(data, other.Id),
            BlackedCharacterLevel = other.Level,
            BlackedCharacterClassID = (int)other.ClassId,
        };

    /// <summary>
    /// Another hero as its information popup shows it: its worn gear, the cards in use, its skills and its duel grade.
    /// </summary>
    public static SearchedCharacterInfoPacket Whole(SqliteTransaction data, Hero other, DateTimeOffset now) =>
        WithDuelGrade(
            new()
            {
                CharacterID = other.Id,
                Name = other.Name,
                ClassID = other.ClassId,
                Level = other.Level,
                Exp = other.Exp,
                IsCostumeSkin = CostumeLooks.Of(data, other.Id).ShowsOutfit,
                IsCardSkin = CostumeLooks.Of(data, other.Id).ShowsWeaponLook,
                CurrentQuickSlot = HeroCards.CurrentPage(data, other),
                guildPacket = GuildRecords.BadgeOf(data, other.Id),
                EquipItemArray = [.. Heroes.InUseItemsOf(data, other.Id)],
                skillPackets = [.. Heroes.SkillsOf(data, other.Id)],
            },
            DuelStandings.Peek(data, other.Id, now)
        );

    /// <summary>
    /// Changes the packet it is given and returns that same object, so that Whole can stay one
    /// expression and still read the standing once for both fields.
    /// </summary>
    private static SearchedCharacterInfoPacket WithDuelGrade(SearchedCharacterInfoPacket hero, DuelStanding standing)
    {
        hero.pvp_grade = standing.Grade;
        hero.pvp_exp = standing.PvpExp;
        return hero;
    }

    /// <summary>
    /// Caps the count before the cast, since a larger number would not fit the packet's int and
    /// could turn negative: 3,000,000,000 seconds goes out as 2,147,483,647.
    /// </summary>
    private static int SecondsAway(SqliteTransaction data, Lobby lobby, int heroId, DateTimeOffset now) =>
        (int)Math.Min(int.MaxValue, HeroPresence.SecondsAway(data, lobby, heroId, now));

    /// <summary>
    /// Unix time in milliseconds, with 0 standing for no moment at all: one second after the epoch
    /// gives 1000, and null gives 0.
    /// </summary>
    private static long MillisecondsOf(DateTimeOffset? moment) => moment?.ToUnixTimeMilliseconds() ?? 0;
}
