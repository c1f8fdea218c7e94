namespace Aldmere.LocalServer;

// The overdrive's gauge: a landed hit fills the caster's by its skill's points, a hit taken fills the target's,
// up to the full gauge; the server keeps it and tells each hero its own.
public sealed partial class BattleRoom
{
    private static int MostOverdrive => BasisType.OverDriveSkillMaxPoint.GetInt();

    private void FillOverdrive(HitMoment moment, IReadOnlyList<Fighter> struck, int validHits)
    {
        if (validHits > 0 && !moment.IsOverdrive && moment.Pack.SkillActive is { } skill)
        {
            var points =
                skill.over_drive_pvp_skill_point > 0
                    ? skill.over_drive_pvp_skill_point
                    : skill.over_drive_pve_skill_point;
            SetOverdrive(moment.Caster, moment.Caster.OverdrivePoints + points);
        }

        var taken = BasisType.OverDriveSkillBeAttackedPoint.GetInt();
        foreach (var target in struck.Where(target => target.Team != moment.Caster.Team && !target.IsDead))
            SetOverdrive(target, target.OverdrivePoints + taken);
    }

    private void SetOverdrive(Fighter fighter, int points)
    {
        var kept = Math.Clamp(points, 0, Math.Max(MostOverdrive, 0));
        if (kept == fighter.OverdrivePoints)
            return;

        fighter.OverdrivePoints = kept;
        Bundles.Add(fighter, RoomBundleKind.Heroes, Protocol.NOTI_OverDriveSkillPoint, new WireObject { ["1"] = kept });
    }
}
