namespace Aldmere;

/// <summary>A scenario chapter: cleared when every sector is, and each cleared sector is told to open its door.</summary>
public sealed class ChapterSingleState : ChapterState
{
    public int ChapterIndex { get; private set; }

    public MapChapterData? ChapterInfo { get; private set; }

    public override void SetMapInfo(int idx)
    {
        ChapterIndex = idx;
        ChapterInfo = MapChapterDataManager.Instance.Get(idx);
    }

    /// <summary>A sector's number is its place in the row's list, counting the empty places too.</summary>
    public override void SpawnAllSector()
    {
        if (ChapterInfo?.chapter_sector_group is not { } sectorIds)
            return;

        for (var number = 0; number < sectorIds.Count; number++)
        {
            if (sectorIds[number] < 1)
                continue;

            Sectors.Add(Owner.AddSubState<SectorSingleState>(ChapterIndex, sectorIds[number], number));
        }
    }

    /// <summary>Every sector is asked each time; a cleared one that has not opened yet is told to.</summary>
    public override bool IsClear()
    {
        var isClear = true;
        for (var position = 0; position < Sectors.Count; position++)
        {
            if (!Sectors[position].IsClear())
                isClear = false;
            else if (!Sectors[position].IsOpened)
                GameStateManager.SendEventMessage("ClearSector", position);
        }

        return isClear;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "StartSpawn")
            StartTimer();
    }

    public Vector3 GetLastSectorEndBoxPosition() =>
        Sectors.LastOrDefault() is SectorSingleState { sectorInfo: { } row } ? row.end_box_pos : Vector3.Zero;

    /// <summary>Automatic battle keeps its overdrive for the boss: not in the last sector, nor late in the one before.</summary>
    public bool IsAutoUseOverDriveSkillSector(bool checkLastSpwanGroup)
    {
        if (Sectors.Count < 2)
            return true;

        var current = Sectors.FindIndex(sector => sector is SectorSingleState { IsCurrent: true });
        if (current < 0)
            return true;

        var remaining = Sectors.Count - current;
        if (remaining == 1)
            return false;

        if (remaining != 2)
            return true;

        if (!checkLastSpwanGroup)
            return false;

        var (total, created) = ((SectorSingleState)Sectors[current]).GetSpawnGroupCount();
        return created <= total - 2;
    }

    public void StartTimer()
    {
        if (GameUIManager.IsValid())
            GameUIManager.Instance.StartGameTimer(0);
    }
}
