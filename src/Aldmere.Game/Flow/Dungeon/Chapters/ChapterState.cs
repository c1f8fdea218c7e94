namespace Aldmere;

/// <summary>A chapter of sectors: reads its row, makes one sector sub state per sector, and removes them when it goes.</summary>
public abstract class ChapterState : DungeonSubState
{
    /// <summary>The chapter's sectors in creation order; the state machine owns the states themselves.</summary>
    public List<SectorState> Sectors { get; } = [];

    /// <summary>Parameter 0 is the chapter id.</summary>
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SetMapInfo(GetParam<int>(0));
        SpawnAllSector();
    }

    public override void OnExit()
    {
        base.OnExit();
        RemoveAllSector();
    }

    public virtual void SetMapInfo(int idx) { }

    public virtual void SpawnAllSector() { }

    public virtual void RemoveAllSector()
    {
        foreach (var sector in Sectors)
            Owner.RemoveSubState(sector);

        Sectors.Clear();
    }
}
