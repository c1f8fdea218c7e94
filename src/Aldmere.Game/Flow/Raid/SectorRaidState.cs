namespace Aldmere;

/// <summary>
/// A sector of a raid: it has no entry box; the server clears it, which opens its door, and starts the next, which
/// lights its way out and brings the party in.
/// </summary>
public sealed class SectorRaidState : SectorState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ClearSector":
                OnClearSector(msg.Param<int>(0));
                break;
            case "StartSector":
                OnStartSector(msg.Param<int>(0), msg.Param<Vector3>(1), msg.Param<List<long>>(2));
                break;
        }
    }

    /// <summary>The server starts a raid's sectors; no box does.</summary>
    public override void SetSectorStartCollider() { }

    public void OnClearSector(int sector)
    {
        if (sector == SectorNumber && !IsOpened)
            OpenSectorDoor();
    }

    /// <summary>The sector before the one starting lights its way out; the one starting takes in the living heroes.</summary>
    public void OnStartSector(int sector, Vector3 position, List<long>? heroes)
    {
        if (sector == SectorNumber + 1)
        {
            SetEnableSectorEffect(true);
            SetEnableSectorEndCollider(true);
        }

        if (sector != SectorNumber || !GameUnitManager.IsValid())
            return;

        foreach (var heroIndex in heroes ?? [])
        {
            if (GameUnitManager.Instance.FindUnit(heroIndex) is not PlayerUnit hero || hero.IsDied())
                continue;

            hero.RemoveInterpolation();
            hero.ResetMove();
            hero.SetPosition(position);
            hero.AddCtrlStateImmediately(typeof(CharCtrlState_Ready));
        }
    }
}
