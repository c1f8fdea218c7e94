/*
 * Gives raid and duel panels their shared parts, with KnightsRaidPlayerInfo building on it. Awake
 * sets up the health gauge, while the second gauge gets its trailing effect only when InitAddGauge
 * is called. Until an effect exists, each ratio goes straight to the first sprite of its gauge.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>One party member's panel in raids and duels: class, level, name, HP and a second gauge.</summary>
public class RaidPlayerInfo : Behaviour
{
    private const string HpFormat = "{0}/{1}";

    [Bind]
    public Picture? JobIcon;

    [Bind]
    public Label? LabelLevel;

    [Bind]
    public Label? LabelName;

    [Bind]
    public Label? LabelHP;

    /// <summary>
    /// Layers from bottom to top; an empty array leaves the panel without a health gauge.
    /// </summary>
    [Bind]
    public Sprite[] spr_HpGauge = [];

    [Bind]
    public Sprite[]? spr_addGauge;

    [NotCloned]
    public GaugeChangeEffect? HPGaugeEffect { get; private set; }

    [NotCloned]
    public GaugeChangeEffect? addGaugeEffect { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        // Runs before the effect exists, so it fills the first sprite directly and matches the
        // full gauge the effect starts from.
        SetHPGauge(1);
        if (spr_HpGauge.Length == 0)
            return;

        HPGaugeEffect ??= GaugeChangeEffect.Create(spr_HpGauge[0].Transform, useHeadOffset: false);
        HPGaugeEffect.Initialize(spr_HpGauge);
    }

    public void SetClassType(eREQUIREMENT_CLASS classType, bool isEnemy)
    {
        if (JobIcon == null)
            return;

        var profile = IconTextureManager.GetProfileTextureName(classType);
        JobIcon.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, profile, SetJobIcon);
    }

    /// <summary>
    /// On the first call the ratio is written to the sprite, and the effect is made after it. Later
    /// calls send it through the effect, and Initialize returns at once.
    /// </summary>
    public void InitAddGauge(float ratio)
    {
        SetAddGauge(ratio);
        if (spr_addGauge is not { Length: > 0 } sprites)
            return;

        addGaugeEffect ??= GaugeChangeEffect.Create(sprites[0].Transform, useHeadOffset: false);
        addGaugeEffect.Initialize(sprites);
    }

    /// <summary>
    /// Plain digits without separators, such as 950/1200.
    /// </summary>
    public void SetHP(int hp, int max) =>
        LabelHP?.Text = string.Format(CultureInfo.InvariantCulture, HpFormat, hp, max);

    public void SetHPGauge(float ratio)
    {
        if (HPGaugeEffect != null)
            HPGaugeEffect.UpdateGauge(ratio);
        else if (spr_HpGauge.Length > 0)
            spr_HpGauge[0].FillAmount = ratio;
    }

    public void SetDesc(int lev, string name)
    {
        LabelLevel?.Text = lev.ToString(CultureInfo.InvariantCulture);
        LabelName?.Text = name;
    }

    public void SetAddGauge(float ratio)
    {
        if (addGaugeEffect != null)
            addGaugeEffect.UpdateGauge(ratio);
        else if (spr_addGauge is { Length: > 0 } sprites)
            sprites[0].FillAmount = ratio;
    }

    private void SetJobIcon(Texture2D texture) => JobIcon?.Texture = texture;
}
