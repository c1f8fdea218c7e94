namespace Aldmere;

// The overdrive gauge, and the numbers that tell one skill cast from another.
public partial class PlayerUnit
{
    private const int GaugeFullSound = 188;
    private const float GaugeFullVolume = 0.8f;
    private const int MasinLeast = 1;
    private const int MasinBeyond = 2;

    /// <summary>0 up to the constant's maximum.</summary>
    public int OverDrivePoint { get; set; }

    /// <summary>The cast numbers handed out since the last start of combat.</summary>
    [NotCloned]
    public Dictionary<int, bool> SkillHitDrivePointDic { get; private set; } = [];

    /// <summary>The last cast number handed out; never reset, so no two casts of a unit share one.</summary>
    public int CastActiveSkillCount { get; private set; }

    /// <summary>Adds points up to the maximum; reaching it sounds once. A negative amount only clamps.</summary>
    public void AddOverDrivePoint(int point)
    {
        var max = BasisType.OverDriveSkillMaxPoint.GetInt();
        var next = Math.Min(point < 0 ? OverDrivePoint : OverDrivePoint + point, max);
        if (OverDrivePoint < next && next == max && SoundManager.IsValid())
            SoundManager.Instance.PlaySFX(GaugeFullSound, GaugeFullVolume);

        OverDrivePoint = next;
    }

    public void ServerOverDrivePoint(int point) => OverDrivePoint = point;

    public void CheckSkillActiveHit(int skillUniqNum, float overDrivePoint) => AddOverDrivePoint((int)overDrivePoint);

    /// <summary>The gain of being hit: fixed, or in the knights raid a draw between two bounds, the upper left out.</summary>
    public void DamagedOverDriverPointAdd(bool isMasin)
    {
        var point = isMasin
            ? Rng.Range(
                BasisType.MasinOverDriveSkillBeAttackedPoint.GetInt(MasinLeast),
                BasisType.MasinOverDriveSkillBeAttackedPoint.GetInt(MasinBeyond)
            )
            : BasisType.OverDriveSkillBeAttackedPoint.GetInt();
        AddOverDrivePoint(point);
    }

    public bool IsFullOverDrivePoint() => OverDrivePoint >= BasisType.OverDriveSkillMaxPoint.GetInt();

    public void AddFullOverDrivePoint() => OverDrivePoint = BasisType.OverDriveSkillMaxPoint.GetInt();

    public void UseOverDrivePoint() => OverDrivePoint = 0;

    public bool IsTargetingOverDriveSkill() => true;

    public int GetActiveSkillUniqNum()
    {
        CastActiveSkillCount++;
        SkillHitDrivePointDic[CastActiveSkillCount] = false;
        return CastActiveSkillCount;
    }

    /// <summary>Turns on a nearer attacker, while both it and the current target live.</summary>
    public void CheckChangeTarget(CharUnit attackUnit)
    {
        if (AtkTarget is not { } current || current == attackUnit || current.IsDied() || attackUnit.IsDied())
            return;

        if (
            Vector3.Distance(GetPosition(), attackUnit.GetPosition())
            < Vector3.Distance(GetPosition(), current.GetPosition())
        )
            SetAttackTarget(attackUnit);
    }
}
