using System.Globalization;

namespace Aldmere;

/// <summary>
/// A knight's panel in the knights' raid: its damage so far, whether it is picked or fallen, and a slide to its
/// place when the ranking changes.
/// </summary>
public sealed class KnightsRaidPlayerInfo : RaidPlayerInfo
{
    public const float TARGET_DURATION = 1.0f;

    private const string DeadNameColour = "[BF0000]";
    private const string DamageFormat = "n0";

    [Bind]
    public Label? lbl_totalDamage;

    [Bind]
    public GameObject? go_selected;

    [Bind]
    public GameObject? go_death;

    [Bind]
    public BoxCollider? collider_btn;

    [NotCloned]
    public PlayerUnit? playerUnit { get; private set; }

    public bool IsMoving { get; private set; }

    public int currRank { get; private set; }

    private float targetY;
    private float elapsed;

    public void Init(PlayerUnit unit)
    {
        playerUnit = unit;
        var actor = unit.PcStatus.Actor;
        SetClassType(actor?.Class ?? eREQUIREMENT_CLASS.NONE, false);
        InitAddGauge(0);
        if (unit.Status is { } status)
            SetPlayerHP(status.GetHpRatio(), status.CurHp, status.MaxHp);

        SetDesc(actor?.level ?? 0, unit.Status?.Name ?? "");
        var full = BasisType.OverDriveSkillMaxPoint.GetInt();
        SetAddGauge(full > 0 ? unit.OverDrivePoint / (float)full : 0);
        SetTotalDamage(0);
        GameUtility.SetActive(go_death, false);
        collider_btn?.Enabled = true;
        GameUtility.SetActive(go_selected, false);
    }

    public void SetTotalDamage(long damage) =>
        lbl_totalDamage?.Text = damage.ToString(DamageFormat, CultureInfo.InvariantCulture);

    public void OnSelectCharacter(bool isSelected) => GameUtility.SetActive(go_selected, isSelected);

    public void SetPlayerHP(float gauge, int hp, int max)
    {
        SetHP(hp, max);
        SetHPGauge(gauge);
    }

    /// <summary>A fallen knight can no longer be picked, and its name turns red.</summary>
    public void SetDeath()
    {
        GameUtility.SetActive(go_death, true);
        collider_btn?.Enabled = false;
        LabelName?.Text = DeadNameColour + LabelName.Text;
    }

    public void OnClickBtn()
    {
        if (GameUIManager.IsValid())
            GameUIManager.Instance!.TrySelectCharacter(playerUnit);
    }

    public void RequestMove(int rank, float newY)
    {
        if (rank == currRank)
            return;

        currRank = rank;
        targetY = newY;
        elapsed = 0;
        IsMoving = true;
    }

    // The panel slides toward its new place for a second and then stays where it is.
    protected override void Update()
    {
        if (!IsMoving || !DungeonManager.IsDungeon(DungeonType.KnightsRaid) || elapsed >= TARGET_DURATION)
            return;

        var place = Transform.Position;
        var share = Mathf.Clamp(elapsed, 0, 1);
        Transform.Position = place with { Y = place.Y + (share * (targetY - place.Y)) };
        elapsed += Time.DeltaTime;
    }
}
