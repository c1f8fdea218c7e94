namespace Aldmere;

// The blocked senders, and the models of the heroes in the scene that a chat bubble can hang over.
public partial class ChatManager
{
    public Dictionary<long, GameObject> CharModelDict { get; } = [];

    /// <summary>Replaces the blocked senders by those of a friend list, in its order; null changes nothing.</summary>
    public void SetHeroBlockList(CFriend? blocked)
    {
        if (blocked is null)
            return;

        HeroBlockList.Clear();
        foreach (var friend in blocked.FriendList)
            HeroBlockList.Add(new ChatUserInfo(friend.Cid, friend.FriendName));
    }

    public bool ContainsHeroBlockList(long heroIndex) => HeroBlockList.Exists(user => user.HeroIndex == heroIndex);

    /// <summary>Remembers a hero's model; a known id keeps its model unless that one no longer exists.</summary>
    public void InHero(long heroIndex, GameObject model)
    {
        if (CharModelDict.TryGetValue(heroIndex, out var known) && known != null)
            return;

        CharModelDict[heroIndex] = model;
    }

    /// <summary>Forgets a hero's model, except the player's own.</summary>
    public void OutHero(long heroIndex)
    {
        var own = VData.IsValid() ? VData.Instance.UserData.GetActor().index : 0;
        if (heroIndex != own)
            CharModelDict.Remove(heroIndex);
    }
}
