namespace Aldmere;

// Taking stalls away, also while their objects still load.
public sealed partial class PartTimerManager
{
    /// <summary>Destroys a stall's object; with none yet, marks the one loading to be thrown away.</summary>
    public bool DestroyObj(long uid)
    {
        if (!stallObjDict.TryGetValue(uid, out var entry))
        {
            stallObjDict[uid] = new StallObject(true, null);
            return true;
        }

        if (entry.Object is not null)
            EngineObject.Destroy(entry.Object);

        stallObjDict.Remove(uid);
        return true;
    }

    /// <summary>Forgets a stall of the kind asked for, with its object and, when asked, its tag.</summary>
    public bool DestroyStallInfoAndObj(long uid, StallDestroyTarget targetType, bool destroyTag)
    {
        var isMatch = targetType switch
        {
            StallDestroyTarget.None => false,
            StallDestroyTarget.Anything => true,
            _ => Matches(uid, targetType),
        };
        if (!isMatch)
            return false;

        if (destroyTag)
            NameTagManager.Instance.CloseStall(uid);

        return stallInfoDict.Remove(uid) && DestroyObj(uid);
    }

    /// <summary>Takes away a stall's object but keeps its record.</summary>
    public bool DestroyStallObj(long uid, StallDestroyTarget targetType, bool destroyTag)
    {
        var isMatch = Matches(uid, targetType);
        if (destroyTag && (isMatch || targetType is not (StallDestroyTarget.Ready or StallDestroyTarget.Working)))
            NameTagManager.Instance.CloseStall(uid);

        return isMatch && DestroyObj(uid);
    }

    /// <summary>Takes away every stall that has an object entry; records still waiting for one stay.</summary>
    public void RemoveAllOBJs()
    {
        foreach (var uid in stallObjDict.Keys.ToList())
            DestroyStallInfoAndObj(uid, StallDestroyTarget.Anything, true);
    }

    /// <summary>Takes away the stalls of every channel but the player's own.</summary>
    public void ClearDiffChannelNPCs()
    {
        var lobbyRoom = VData.Instance.UserData.BattleRoomInfo?.m_roomID ?? 0;
        var others = stallInfoDict.Values.Where(data => data.LobbyRoomID != lobbyRoom).Select(data => data.ID).ToList();
        foreach (var uid in others)
        {
            var hasEntry = stallObjDict.TryGetValue(uid, out var entry);
            if (hasEntry && entry!.IsPendingKill)
                continue;

            if (hasEntry && entry!.Object is null)
                stallObjDict[uid] = new StallObject(true, null);
            else
                DestroyObj(uid);
        }

        foreach (var uid in others)
            stallInfoDict.Remove(uid);
    }

    /// <summary>Whether a stall has a record of the kind: not open for the ready ones, open for the working ones.</summary>
    private bool Matches(long uid, StallDestroyTarget targetType)
    {
        var data = GetStallInfo(uid);
        return targetType switch
        {
            StallDestroyTarget.Ready => data is { IsOpen: false },
            StallDestroyTarget.Working => data is { IsOpen: true },
            _ => data is not null,
        };
    }
}
