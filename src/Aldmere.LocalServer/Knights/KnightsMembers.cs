using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>Who stands in a slot of a group: one of the account's heroes, a friend's hero or a computer hero.</summary>
public enum KnightsMemberKind
{
    Empty,
    Own,
    Friend,
    Computer,
}

/// <summary>One slot's member, with the level it brings to the group; the hero is null for a computer hero.</summary>
public sealed record KnightsMember(KnightsMemberKind Kind, string Slot, int Level, Hero? Hero);

/// <summary>Reads a group's slots and judges who may stand in them.</summary>
public static class KnightsMembers
{
    private const long ComputerOwner = -1;
    private const int BeginnerLevelDetail = 7;

    /// <summary>The members of a saved group's slots, in order; a slot whose hero has gone is empty.</summary>
    public static List<KnightsMember> Of(SqliteTransaction data, long accountId, KnightsGroup group) =>
        [.. group.Slots.Select(slot => Read(data, accountId, slot) ?? Empty(slot))];

    public static int LevelOf(IEnumerable<KnightsMember> members) => members.Sum(member => member.Level);

    /// <summary>
    /// The members that the hero asks for, or why it may not have them: five slots of the hero's account's heroes,
    /// its friends' heroes of the entry level, and computer heroes while every own hero is still a beginner; each
    /// hero once, and a group that is not empty holds one of the account's own.
    /// </summary>
    public static (List<KnightsMember>? Members, ResultCode? Refusal) Judge(
        SqliteTransaction data,
        Hero hero,
        string ids
    )
    {
        var slots = ids.Split(',');
        if (slots.Length != KnightsInfoPacket.GroupSize)
            return (null, ResultCode.BAD_REQUEST);

        var members = new List<KnightsMember>();
        foreach (var slot in slots)
        {
            if (!IsWellFormed(slot))
                return (null, ResultCode.BAD_REQUEST);

            if (Read(data, hero.AccountId, slot) is not { } member || !MayServe(data, hero, member))
                return (null, ResultCode.NOT_EXISTS);

            members.Add(member);
        }

        var standing = members.Where(member => member.Kind != KnightsMemberKind.Empty).ToList();
        if (standing.Select(member => member.Slot).Distinct().Count() != standing.Count)
            return (null, ResultCode.ALREADY_EXISTS);

        if (standing.Count > 0 && standing.All(member => member.Kind != KnightsMemberKind.Own))
            return (null, ResultCode.BAD_REQUEST);

        return (members, null);
    }

    private static bool MayServe(SqliteTransaction data, Hero hero, KnightsMember member) =>
        member.Kind switch
        {
            KnightsMemberKind.Friend => FriendRecords.AreFriends(data, hero.Id, member.Hero!.Id)
                && member.Level >= BasisType.EntryLevel.GetInt(),
            KnightsMemberKind.Computer => Heroes
                .Of(data, hero.AccountId)
                .All(own => own.Level <= BasisType.KnightsInfo.GetInt(BeginnerLevelDetail)),
            _ => true,
        };

    private static bool IsWellFormed(string slot)
    {
        var parts = slot.Split(':');
        return parts.Length == 2
            && long.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
            && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }

    /// <summary>The member that a slot names, or null when it names no hero there is.</summary>
    private static KnightsMember? Read(SqliteTransaction data, long accountId, string slot)
    {
        if (slot == KnightsGroups.EmptySlot)
            return Empty(slot);

        if (!IsWellFormed(slot))
            return null;

        var parts = slot.Split(':');
        var owner = long.Parse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var id = long.Parse(parts[1], CultureInfo.InvariantCulture);
        if (id > int.MaxValue)
            return null;

        if (owner == ComputerOwner)
        {
            return BotPlayerDataManager.Instance.Get((int)id) is { } bot
                ? new KnightsMember(KnightsMemberKind.Computer, slot, bot.level, null)
                : null;
        }

        if (Heroes.Find(data, (int)id) is not { } found || found.AccountId != owner)
            return null;

        var kind = found.AccountId == accountId ? KnightsMemberKind.Own : KnightsMemberKind.Friend;
        return new KnightsMember(kind, slot, found.Level, found);
    }

    private static KnightsMember Empty(string slot) => new(KnightsMemberKind.Empty, slot, 0, null);
}
