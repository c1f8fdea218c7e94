/*
 * Shows one boss's health as several bars laid over each other, each standing for an equal share
 * of the whole. Init must run first, since it binds the monster and works out the share from the
 * number of sprites. UpdateHp then reads the monster's health ratio, counts the layers that still
 * hold some, and draws them through the gauge effect or, without one, directly.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>The boss's panel on the battle HUD: its name, element and grade marks, and a health bar of stacked layers.</summary>
public sealed class BossInfo : Behaviour
{
    private const string LayerCountPrefix = "X";

    [NotCloned]
    private GaugeChangeEffect? gaugeEffect_hp;

    [Bind]
    public Sprite[] spr_hp = [];

    [Bind]
    public Label? label_hp;

    [Bind]
    public Label? label_name;

    [Bind]
    public GameObject? iconRare;

    [Bind]
    public GameObject? iconUnique;

    public MonsterUnit? BossUnit { get; private set; }

    public int maxDepth { get; private set; }

    public float depthFloat { get; private set; } = 1;

    public void Init(MonsterUnit mob, bool isMvp)
    {
        BossUnit = mob;
        GameObject.SetActive(true);
        maxDepth = spr_hp.Length;
        // Four sprites give each layer 0.25 of the health; with no sprites the share is 1, which
        // avoids a division by zero.
        depthFloat = maxDepth > 0 ? 1f / maxDepth : 1;
        label_name?.Text = mob.MobStatus.TableInfo?.name_string.ToText(eSTRING_TYPE.NONE) ?? "";
        label_hp?.Text = "";
        // Created once and kept for later bosses; Initialize below runs for each boss.
        if (gaugeEffect_hp == null && spr_hp.Length > 0)
            gaugeEffect_hp = GaugeChangeEffect.Create(spr_hp[0].Transform, useHeadOffset: false);

        gaugeEffect_hp?.Initialize(spr_hp);
        if (GameUIManager.IsValid() && GameUIManager.Instance!.Spr_BossElement is { } element)
            element.SpriteName = ElementIcon((eMOB_ELEMENTAL)(mob.MobStatus.TableInfo?.mob_elemental ?? 0));

        // The grade is shared dungeon data, which BossSpawnPanel.Init sets to Normal outside
        // Scenario dungeons, so its value at this moment decides the mark.
        var grade = VData.Instance.Dungeon.bossGrade;
        GameUtility.SetActive(iconRare, isMvp && grade == DungeonData.eBossGrade.Rare);
        GameUtility.SetActive(iconUnique, isMvp && grade == DungeonData.eBossGrade.Unique);
    }

    public void UpdateHp()
    {
        if (BossUnit?.Status is not { } status)
            return;

        var ratio = status.GetHpRatio();
        var holding = 0;
        for (var layer = 0; layer < maxDepth; layer++)
        {
            var fill = GetGaugeRate(ratio, layer);
            if (fill > 0)
                holding++;

            // The effect, when there is one, takes the whole ratio after the loop; the loop then
            // serves only to count.
            if (gaugeEffect_hp == null)
                spr_hp[layer].FillAmount = fill;
        }

        gaugeEffect_hp?.UpdateGauge(ratio);
        label_hp?.Text = LayerCountPrefix + holding.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Layer 0 is the last to empty. With four layers at ratio 0.6, layers 0 to 3 give 2.4, 1.4,
    /// 0.4 and 0, so the label reads X3. The clamp comes before the division, so results can pass
    /// 1.
    /// </summary>
    public float GetGaugeRate(float rate, int gage) => Mathf.Clamp(rate - (gage * depthFloat), 0, 1) / depthFloat;

    public void Dispose()
    {
        spr_hp = [];
        label_hp = null;
        label_name = null;
        // maxDepth keeps its value while spr_hp is now empty; the missing unit makes UpdateHp
        // return before it would index the array.
        BossUnit = null;
    }

    /// <summary>The element mark of a monster; none for a monster without an element.</summary>
    public static string ElementIcon(eMOB_ELEMENTAL element) =>
        element switch
        {
            eMOB_ELEMENTAL.FIRE => "icon_type_fire_001",
            eMOB_ELEMENTAL.WATER => "icon_type_water_001",
            eMOB_ELEMENTAL.GROUND => "icon_type_ground_001",
            eMOB_ELEMENTAL.WIND => "icon_type_wind_001",
            _ => "",
        };

    protected override void OnDestroy()
    {
        Dispose();
        base.OnDestroy();
    }
}
