namespace Aldmere;

// What the sector does when it starts, is cleared, and when the hero falls and rises, with the ghost's countdown.
public sealed partial class SectorSingleState
{
    public void OnStartSector(EventMessage msg)
    {
        var number = msg.Param<int>(0);
        if (number == SectorNumber)
        {
            IsCurrent = true;
            SetEnableSectorEffect(true);
            SetFirstSpawnGroup(msg.Param<bool>(1));
            if (GameUIManager.IsValid())
                GameUIManager.Instance.SetEnableGhostBar(IsGhost);
            OnStartGameTimer();
        }

        // The next sector has started: the exit behind the hero shows again and blocks.
        if (number == SectorNumber + 1)
        {
            SetEnableSectorEffect(true);
            SetEnableSectorEndCollider(true);
        }
    }

    public void OnClearSector(EventMessage msg)
    {
        if (msg.Param<int>(0) != SectorNumber)
            return;

        OpenSectorDoor();
        IsCurrent = false;
        if (IsGhost)
            StopGhostCountdown();
    }

    /// <summary>The chapter's boss fell: every wave is beaten at once and the door counts as open.</summary>
    public void OnForceClear()
    {
        IsOpened = true;
        IsSpawn = true;
        foreach (var group in SpawnGroupList)
            group.OnForceClear();

        if (BloodEffectManager.IsValid())
            BloodEffectManager.Instance.RemoveBloodEffect();
        IsCurrent = false;
    }

    public void OnStartGameTimer()
    {
        if (!IsGhost)
            return;

        StartSectorTime = ProgressSeconds();
        if (sectorInfo is { ghost_spawn_group: > 0, ghost_spawn_time: > 0 } row && GameUIManager.IsValid())
            GameUIManager.Instance.MoveGhostSprite(row.ghost_spawn_time * SecondsPerHundredth);
    }

    /// <summary>A fallen hero takes the ghosts away with him.</summary>
    public void OnDiedAvatar()
    {
        if (!IsGhost || SpawnGroupList.Count == 0)
            return;

        foreach (var group in SpawnGroupList.Where(group => group.IsGhostGroup))
        {
            StopGhostCountdown();
            group.OnForceClear();
        }
    }

    public void OnRevivedAvatar()
    {
        if (!IsCurrent || !IsGhost || SpawnGroupList.Count == 0)
            return;

        foreach (var _ in SpawnGroupList.Where(group => group.IsGhostGroup))
        {
            if (GameUIManager.IsValid())
                GameUIManager.Instance.SetEnableGhostBar(true);
            OnStartGameTimer();
        }
    }

    // The table's time is in hundredths, compared at whole-second steps.
    private void UpdateGhostTimer()
    {
        if (!IsGhost || sectorInfo is not { ghost_spawn_time: > 0 } row || StartSectorTime == NoCountdown)
            return;

        var elapsed = ProgressSeconds() - StartSectorTime;
        if (elapsed * HundredthsPerSecond < row.ghost_spawn_time)
            return;

        if (SpawnGroupList.Find(group => group.IsGhostGroup) is { } ghost)
        {
            ghost.SetForceSpawn();
            VData.Instance.Dungeon.SetGhostSpawnSecter(row.id);
            if (GameUIManager.IsValid())
                GameUIManager.Instance.SetEnableGhostBar(false);
        }

        StartSectorTime = NoCountdown;
    }

    private void StopGhostCountdown()
    {
        StartSectorTime = NoCountdown;
        if (GameUIManager.IsValid())
            GameUIManager.Instance.ResetGhostBar();
        if (BloodEffectManager.IsValid())
            BloodEffectManager.Instance.RemoveGhostEffect();
    }

    private static int ProgressSeconds() => (int)VData.Instance.Dungeon.GetProgressTime();
}
