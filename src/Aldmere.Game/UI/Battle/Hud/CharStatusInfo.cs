namespace Aldmere;

/// <summary>The small HP bar that floats over a unit; the unit's status takes it from the battle pools and feeds it.</summary>
public class CharStatusInfo : Behaviour
{
    public const string AllySprite = "gauge_player_001";
    public const string EnemySprite = "gauge_enemy_001";

    [Bind]
    public Sprite? HpSlider;

    [NotCloned]
    private GaugeChangeEffect? gaugeEffect_hp;

    public void SetGaugeEffect()
    {
        if (HpSlider == null)
            return;

        gaugeEffect_hp ??= GaugeChangeEffect.Create(Transform, useHeadOffset: this is PlayerStatusInfo);
        gaugeEffect_hp.Initialize([HpSlider]);
    }

    public void SetHPGauge(float value)
    {
        if (gaugeEffect_hp != null)
            gaugeEffect_hp.UpdateGauge(value);
        else
            HpSlider?.FillAmount = value;
    }

    public void SetHpGaugeSprite(bool isAlly) => HpSlider?.SpriteName = isAlly ? AllySprite : EnemySprite;
}

/// <summary>A hero's floating bar, with the mark of the hero that the player has picked.</summary>
public sealed class PlayerStatusInfo : CharStatusInfo
{
    [Bind]
    public GameObject? go_select;

    protected override void Awake()
    {
        base.Awake();
        GameUtility.SetActive(go_select, false);
    }

    public void OnSelect(bool isSelected) => GameUtility.SetActive(go_select, isSelected);
}

/// <summary>A monster's floating bar, with its element.</summary>
public sealed class MonsterStatusInfo : CharStatusInfo
{
    [Bind]
    public Sprite? Elemental;

    public void SetElemental(eMOB_ELEMENTAL elemental) => Elemental?.SpriteName = BossInfo.ElementIcon(elemental);
}
