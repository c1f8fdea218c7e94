namespace Aldmere;

/// <summary>
/// A keeper for the rankings that answers the friend list's notices and keeps nothing of them: the ranking screen asks
/// the server for every board instead.
/// </summary>
public sealed class RankingDataManager : Singleton<RankingDataManager>
{
    public object? OnInitFriendList() => null;

    public object? OnAddFriend(long heroIndex) => null;

    public object? OnRemoveFriend(long heroIndex) => null;

    public override void OnTitle() { }
}
