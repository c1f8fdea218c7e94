namespace Aldmere;

public partial class BuffManager
{
    private DateTime _singleContentsTime = DateTime.UnixEpoch;

    /// <summary>The clock of the single-play contents; read unset, it starts at the server's now.</summary>
    public DateTime singleContentsTime
    {
        get
        {
            if (_singleContentsTime == DateTime.UnixEpoch)
                _singleContentsTime = ServerTime.UtcNow;

            return _singleContentsTime;
        }
        set => _singleContentsTime = value;
    }

    /// <summary>A single-play dungeon runs, whose battle buffs follow the single-play clock.</summary>
    private static bool IsSinglePlay => DungeonTimeScaleManager.IsUsableDungeon;

    public void OnStartDungeon()
    {
        ClearTempBuffs();
        ResetSingleContentsTime();
    }

    public void OnEndDungeon() => ClearTempBuffs();

    public void ResetSingleContentsTime() => singleContentsTime = ServerTime.UtcNow;

    /// <summary>Ends every buff that lasts only for a battle.</summary>
    public void ClearTempBuffs()
    {
        foreach (var buff in tempBuffsSinglePlay.Concat(tempBuffsMultiPlay).ToList())
        {
            if (buffs.Remove(buff.BuffID))
                ForgetBuff(buff);
        }

        tempBuffsSinglePlay.Clear();
        tempBuffsMultiPlay.Clear();
    }

    protected override void Update()
    {
        if (!ServerTime.IsInitialize)
            return;

        if (IsSinglePlay && Math.Abs(Time.TimeScale - 1) > float.Epsilon)
            singleContentsTime = singleContentsTime.AddSeconds(Time.TimeScale - 1);

        EndDue(tempBuffsSinglePlay, singleContentsTime);
        var now = ServerTime.UtcNow;
        EndDue(tempBuffsMultiPlay, now);
        EndDue(sortedBuffs, now);
    }

    /// <summary>Ends the buffs of a set, earliest first, as long as they are due.</summary>
    private void EndDue(SortedSet<BuffInfo> set, DateTime now)
    {
        while (set.Min is { } earliest && now >= earliest.Expiration)
        {
            if (buffs.Remove(earliest.BuffID))
                ForgetBuff(earliest);

            set.Remove(earliest);
        }
    }
}
