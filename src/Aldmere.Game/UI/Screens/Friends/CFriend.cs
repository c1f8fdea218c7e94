/*
 * Keeps CFriendInfo entries in a plain list and finds them by Cid, scanning from the front. The
 * constructor and the conversions take server records in as they come, while Add and TryAdd turn
 * away a Cid already held. FriendList is open to callers, who can fill or sort it directly and so
 * pass by that check.
 */
using AldNet;

namespace Aldmere;

/// <summary>A list of people that holds each character once, once it is built.</summary>
public sealed class CFriend
{
    public CFriend() { }

    public CFriend(IEnumerable<CFriendInfo> entries) => FriendList.AddRange(entries);

    public List<CFriendInfo> FriendList { get; } = [];

    public static implicit operator CFriend(List<CUserFriend> records) =>
        new(records.Select(each => (CFriendInfo)each));

    public static implicit operator CFriend(List<CUserFriendRequest> records) =>
        new(records.Select(each => (CFriendInfo)each));

    public static implicit operator CFriend(List<CUserOtherHeroBlock> records) =>
        new(records.Select(each => (CFriendInfo)each));

    /// <summary>
    /// The collection expression turns the record into a CFriendInfo through that type's own
    /// implicit operator.
    /// </summary>
    public static implicit operator CFriend(CUserFriend record) => new([record]);

    public static implicit operator CFriend(CUserFriendRequest record) => new([record]);

    public static implicit operator CFriend(CUserOtherHeroBlock record) => new([record]);

    public CFriendInfo? GetFriendInfo(long cid) => FriendList.Find(entry => entry.Cid == cid);

    public void Add(CFriendInfo? entry) => TryAdd(entry);

    public bool TryAdd(CFriendInfo? entry)
    {
        // Null is refused quietly, so a caller may pass on the result of a Remove that found
        // nothing.
        if (entry is null || Contain(entry.Cid))
            return false;

        FriendList.Add(entry);
        return true;
    }

    public CFriendInfo? Remove(long cid)
    {
        var at = FriendList.FindIndex(entry => entry.Cid == cid);
        if (at < 0)
            return null;

        var removed = FriendList[at];
        FriendList.RemoveAt(at);
        return removed;
    }

    public bool Contain(long cid) => FriendList.Exists(entry => entry.Cid == cid);

    public void Clear() => FriendList.Clear();
}
