namespace Aldmere;

/// <summary>
/// The chapter of a raid: one sector for each entry of the raid's sector list, numbered by its place in the list, the
/// gaps kept. The server, not the heroes' steps, opens its doors.
/// </summary>
public sealed class ChapterRaidState : ChapterState
{
    public int RaidIndex { get; private set; }

    public RaidData? RaidInfo { get; private set; }

    public override void SetMapInfo(int idx)
    {
        RaidIndex = idx;
        RaidInfo = RaidDataManager.Instance.Get(idx);
    }

    public override void SpawnAllSector()
    {
        if (RaidInfo?.chapter_sector_group is not { Count: > 0 } sectorIds)
            return;

        for (var number = 0; number < sectorIds.Count; number++)
        {
            if (sectorIds[number] > 0)
                Sectors.Add(Owner.AddSubState<SectorRaidState>(-1, sectorIds[number], number));
        }
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "StartRaid")
            return;

        SetStartTime();
        SetStartOpenDoor();
    }

    /// <summary>Where automatic battle heads: the end box of the last sector.</summary>
    public Vector3 GetLastSectorEndBoxPosition() =>
        Sectors.LastOrDefault() is SectorRaidState { sectorInfo: { } row } ? row.end_box_pos : Vector3.Zero;

    /// <summary>A raid entered again starts its clock from the seconds already played.</summary>
    public static void SetStartTime()
    {
        var raid = VData.Instance.Raid;
        var start = (float)raid.RaidStartTime;
        if (raid.RaidReconnTime > 0)
            start += MathF.Floor(MathF.Max(Time.RealtimeSinceStartup - raid.RaidReconnTime, 0));

        if (start != 0 && GameUIManager.IsValid())
            GameUIManager.Instance.StartGameTimer(start);
    }

    public static void SetStartOpenDoor()
    {
        if (VData.Instance.Raid.RaidStartOpenDoor >= 0)
            GameStateManager.SendEventMessage("ClearSector", VData.Instance.Raid.RaidStartOpenDoor);
    }
}
