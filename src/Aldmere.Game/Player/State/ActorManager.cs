/*
 * Keeps the characters in a dictionary by index and passes those of the signed-in account on to
 * UserData as its own heroes. One SetActor builds a character from server data, the other
 * registers a finished one. Removal and Clear ask UserData which indexes are the account's own and
 * leave those in place. The avatar, default and preview lookups go to UserData and do not touch
 * the dictionary.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>Every character the client knows, by character index; the account's own stay through a clear.</summary>
public sealed class ActorManager
{
    public Dictionary<long, ActorData>? ActorDict { get; private set; } = [];

    /// <summary>Registers a character afresh, replacing any earlier one of its index.</summary>
    public ActorData? SetActor(P_UserData user, P_PozData poz, bool isNetwork)
    {
        // Index 0 registers nothing, so callers must expect null.
        if (user.m_index == 0)
            return null;

        ActorDict ??= [];
        var actor = new ActorData();
        // Registered before Init because the equipment and card managers receive only the index; a
        // lookup during Init finds this character and not the one it replaces.
        ActorDict[user.m_index] = actor;
        actor.Init(user, poz, isNetwork);
        if (user.m_accountIndex == VData.Instance.UserData.AccountIndex)
            VData.Instance.UserData.SetMyHeroActor(actor);
        return actor;
    }

    public void SetActor(ActorData? actor)
    {
        if (actor is null || actor.index <= 0)
            return;

        (ActorDict ??= [])[actor.index] = actor;
        if (actor.accountIndex == VData.Instance.UserData.AccountIndex)
            VData.Instance.UserData.SetMyHeroActor(actor);
    }

    public bool TryGetActor(long cid, [NotNullWhen(true)] out ActorData? actor)
    {
        actor = GetActor(cid);
        return actor is not null;
    }

    public ActorData? GetActor(long index) => ActorDict?.GetValueOrDefault(index);

    public bool ContainActor(long index) => ActorDict?.ContainsKey(index) == true;

    public void RemoveActor(long index)
    {
        // A request to remove one of the account's own heroes is ignored without notice.
        if (!VData.Instance.UserData.ContainMyHero(index))
            ActorDict?.Remove(index);
    }

    public void RemoveActor(ActorData? actor)
    {
        if (actor is not null)
            RemoveActor(actor.index);
    }

    /// <summary>Forgets every character that is not one of the account's own.</summary>
    public void Clear()
    {
        if (ActorDict is not { Count: > 0 })
        {
            ActorDict = [];
            return;
        }

        var user = VData.Instance.UserData;
        // Builds a new dictionary, so a reference to ActorDict taken before the clear no longer
        // follows later changes.
        ActorDict = ActorDict.Where(entry => user.ContainMyHero(entry.Key)).ToDictionary();
    }

    public List<ActorData>? GetAllActorData(bool containMyActor)
    {
        if (ActorDict is null)
            return null;

        // Others are told apart by account index. Either way the result is a new list, so a caller
        // can remove characters while going through it.
        var account = VData.Instance.UserData.AccountIndex;
        return containMyActor
            ? [.. ActorDict.Values]
            : [.. ActorDict.Values.Where(actor => actor is not null && actor.accountIndex != account)];
    }

    public static ActorData? GetAvatarActor(eREQUIREMENT_CLASS heroClass, bool isNetwork) =>
        VData.Instance.UserData.GetMyHeroActorOrNull(heroClass);

    public static ActorData GetDefaultActor(eREQUIREMENT_CLASS heroClass, bool isNetwork) =>
        VData.Instance.UserData.GetDefaultHeroActor(heroClass, isNetwork);

    public static ActorData GetPreviewActor(eREQUIREMENT_CLASS heroClass) =>
        VData.Instance.UserData.GetPreviewHeroActor(heroClass);
}
