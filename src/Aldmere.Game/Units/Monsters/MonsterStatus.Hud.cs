namespace Aldmere;

public partial class MonsterStatus
{
    private const string EliteGaugeName = "EliteMonsterStatusInfo";
    private const int GaugeLayer = 13;

    /// <summary>The overhead gauge; null for bosses, which use the battle HUD's boss panel.</summary>
    public MonsterStatusInfo? StatusInfo { get; private set; }

    public override void InitHUD(GameUnit owner)
    {
        base.InitHUD(owner);

        // The HUD is set up again whenever the health is set anew, as on revival: a gauge taken before goes back to the
        // pool first, or it would float on where it was left, drawn in every frame, and never be taken again.
        ReleaseGauge();
        if (!BattleStatusManager.IsValid() || TableInfo is null)
            return;

        if (GetGrade() == eGRADE.OBJECT && !IsObjectMode())
            return;

        switch (GetGrade())
        {
            case eGRADE.NAMED or eGRADE.BOSS or eGRADE.RADEBOSS:
                if (DungeonManager.IsDungeon(DungeonType.Opening) && TableInfo.id != OpeningBossId)
                    TakeEliteGauge();
                else
                    TakeBossDisplay(owner, isMvp: false);
                break;
            case eGRADE.RARE or eGRADE.UNIQUE:
                TakeBossDisplay(owner, isMvp: true);
                break;
            case eGRADE.ELITE:
                TakeEliteGauge();
                break;
            default:
                StatusInfo = BattleStatusManager.Instance!.GetObject<MonsterStatusInfo>();
                break;
        }

        DressGauge();
        ChangeHpForHUD();

        // A boss's entrance shows the boss alone; what comes in with it shows its gauge once the entrance ends.
        if (GameMain.IsValid() && GameMain.Instance.IsBossSpawning)
            ShowHUD(false);
    }

    public void ChangeHpForHUD()
    {
        if (IsBossObject())
        {
            GameUIManager.Instance.OrNull()?.bossInfo.OrNull()?.UpdateHp();
            return;
        }

        StatusInfo.OrNull()?.SetHPGauge(GetHpRatio());
    }

    public override void ShowHUD(bool show)
    {
        if (StatusInfo.OrNull() is { } gauge && gauge.GameObject.ActiveSelf != show)
            gauge.GameObject.SetActive(show);
    }

    public override bool IsShowHUD() => StatusInfo.OrNull() is not null;

    public override void LateUpdate(GameUnit owner)
    {
        base.LateUpdate(owner);
        if (StatusInfo.OrNull() is { } gauge && owner is MonsterUnit monster)
            gauge.Transform.Position = monster.GetGaugePosition();
    }

    public override void DestroyHUD()
    {
        base.DestroyHUD();
        ReleaseGauge();
    }

    private void ReleaseGauge()
    {
        if (StatusInfo.OrNull() is { } gauge && BattleStatusManager.IsValid())
            BattleStatusManager.Instance!.ReleaseObject(gauge);

        StatusInfo = null;
    }

    private static void HideBossDisplay() =>
        GameUIManager.Instance.OrNull()?.bossInfo.OrNull()?.GameObject.SetActive(false);

    private void TakeEliteGauge() =>
        StatusInfo = BattleStatusManager.Instance!.GetObject(EliteGaugeName)?.GetComponent<MonsterStatusInfo>();

    private static void TakeBossDisplay(GameUnit owner, bool isMvp)
    {
        if (owner is not MonsterUnit monster)
            return;

        GameUIManager.Instance.OrNull()?.bossInfo.OrNull()?.Init(monster, isMvp);
        if (BuffIconManager.IsValid())
            BuffIconManager.Instance!.Add(BuffPositionType.Boss, owner);
    }

    private void DressGauge()
    {
        if (StatusInfo.OrNull() is not { } gauge)
            return;

        if (GetGrade() != eGRADE.OBJECT)
            gauge.SetElemental((eMOB_ELEMENTAL)TableInfo!.mob_elemental);

        if (gauge.GameObject.Layer != GaugeLayer)
            gauge.GameObject.Layer = GaugeLayer;

        if (gauge.GetComponent<CameraFacingBillboard>() is null)
            gauge.GameObject.AddComponent<CameraFacingBillboard>();
    }
}
