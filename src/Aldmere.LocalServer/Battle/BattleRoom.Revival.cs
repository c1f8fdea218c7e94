namespace Aldmere.LocalServer;

// Getting up again, in the modes that let the fallen fight on: the fighter stands at a place of its side with full
// health and SP, free of what held it, and every member hears where and how it stands.
public sealed partial class BattleRoom
{
    /// <summary>Raises a fallen fighter at a place, facing a way; a fighter who is alive, or gone, stays as it is.</summary>
    public bool Revive(Fighter fighter, Vector3 at, Vector3 forward)
    {
        if (Phase != RoomPhase.Running || !fighter.IsDead || fighter.HasEscaped)
            return false;

        FighterMaker.Refill(fighter);
        fighter.Position = Setup.Bounds.Clamp(at);
        fighter.LastPlaced = ("a revival", Now);
        fighter.Forward = forward;
        fighter.StunnedUntil = Now;
        fighter.DownUntil = Now;
        fighter.HeldUntil = Now;
        fighter.Gate.Free(Now);
        var told = new WireObject
        {
            ["1"] = fighter.Id,
            ["4"] = fighter.Hp,
            ["5"] = fighter.Sp,
        };
        told.PutFloatArray("2", RoomStep.ToArray(fighter.Position));
        told.PutFloatArray("3", RoomStep.ToArray(forward));
        BundleAll(RoomBundleKind.Heroes, Setup.RevivalCommand, told);
        return true;
    }
}
