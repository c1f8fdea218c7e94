/*
 * Shows the hero's level, class, health, SP and combo on the battle HUD. Init must find a live
 * avatar before the bars can follow anyone: it keeps that avatar in Player and builds a trailing
 * gauge for each bar. From then on Update compares the status with the last shown numbers each
 * frame and redraws on a difference, while UpdateHp and UpdateSp can also be called directly. Both
 * send the ratio through the trailing gauge if there is one, and otherwise straight to the sprite.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>The hero's own panel on the battle HUD: level, class, HP and SP with their numbers, and the hit combo.</summary>
public sealed class PlayerInfo : Behaviour
{
    private const int LevelText = 1232;
    private const string NumberFormat = "N0";
    private const string Separator = " / ";
    private const float MovedBarsX = 15;

    [Bind]
    public GameObject? go_JobIcon;

    [Bind]
    public GameObject? go_ProgressBar;

    [Bind]
    public Picture? JobIcon;

    [Bind]
    public Sprite? spr_hp;

    [Bind]
    public Sprite? spr_sp;

    [Bind]
    public Label? label_hp;

    [Bind]
    public Label? label_sp;

    [Bind]
    public Label? label_level;

    [Bind]
    public Label? label_combo;

    [Bind]
    public Label? label_comboGra;

    [Bind]
    public GameObject? go_combo;

    [Bind]
    public ClipPlayer? ani_combo;

    [NotCloned]
    private GaugeChangeEffect? gaugeEffect_hp;

    [NotCloned]
    private GaugeChangeEffect? gaugeEffect_sp;

    /// <summary>
    /// The numbers last drawn by Update, compared as a whole so that a change in any of the four
    /// redraws both bars.
    /// </summary>
    [NotCloned]
    private (int Hp, int MaxHp, int Sp, int MaxSp) shown;

    [NotCloned]
    private int shownLevel;

    /// <summary>
    /// Local X given to the bars when the class icon is hidden; Y and Z keep their values.
    /// </summary>
    public float f_movePosX = MovedBarsX;

    public PlayerUnit? Player { get; private set; }

    public int _hpMax { get; private set; }

    public int _spMax { get; private set; }

    /// <summary>
    /// Hides the combo whenever the panel is enabled, until UpdateCombo shows it.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        GameUtility.SetActive(go_combo, false);
    }

    // The hero's status may fill in after the panel was set up, and not every change of it is told to the panel; a
    // hero who rises in the fight shows the new level beside the new health.
    protected override void Update()
    {
        if (Player?.Status is not { } status)
            return;

        // Checked apart from the numbers below, so a level gain shows even when health and SP stay
        // the same.
        if (VData.Instance.UserData.GetActor().level != shownLevel)
            ShowLevel();

        var now = (status.CurHp, status.MaxHp, status.CurSp, status.MaxSp);
        if (now == shown)
            return;

        shown = now;
        UpdateHp();
        UpdateSp();
    }

    public void Init()
    {
        GameObject.SetActive(true);
        if (HidesClassIcon())
        {
            GameUtility.SetActive(go_JobIcon, false);
            if (go_ProgressBar != null)
            {
                var place = go_ProgressBar.Transform.LocalPosition;
                go_ProgressBar.Transform.LocalPosition = place with { X = f_movePosX };
            }
        }

        ShowLevel();
        var profile = IconTextureManager.GetProfileTextureName();
        // The returned texture is set at once, and SetJobIcon is passed along as the callback that
        // can set one later.
        JobIcon?.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, profile, SetJobIcon);
        // Both bars start full to match the rate of 1 a new GaugeChangeEffect begins with, as it
        // does not fill its source itself.
        spr_hp?.FillAmount = 1;
        spr_sp?.FillAmount = 1;
        Player = GameUnitManager.LiveAvatar;
        // Without an avatar the level and icon are already drawn, but labels and gauges are not
        // prepared, and Update does nothing until Init is called again with a hero present.
        if (Player is null)
            return;

        PrepareLabel(label_hp);
        PrepareLabel(label_sp);
        gaugeEffect_hp = PrepareGauge(gaugeEffect_hp, spr_hp);
        gaugeEffect_sp = PrepareGauge(gaugeEffect_sp, spr_sp);
        UpdateHp();
        UpdateSp();
    }

    private void ShowLevel()
    {
        shownLevel = VData.Instance.UserData.GetActor().level;
        label_level?.Text = string.Format(CultureInfo.InvariantCulture, LevelText.ToText(eSTRING_TYPE.UI), shownLevel);
    }

    /// <summary>
    /// The bar uses the status's own ratio. The computed maximum, cut to a whole number, only caps
    /// the current value in the text; the maximum printed is the status's.
    /// </summary>
    public void UpdateHp()
    {
        if (Player?.Status is not { } status)
            return;

        ShowRatio(gaugeEffect_hp, spr_hp, status.GetHpRatio());
        _hpMax = (int)CalculationHelper.final_hp(new UnitStats(Player));
        label_hp?.Text = Numbers(status.CurHp, _hpMax, status.MaxHp);
    }

    public void UpdateSp()
    {
        if (Player?.Status is not { } status)
            return;

        ShowRatio(gaugeEffect_sp, spr_sp, status.GetSpRatio());
        _spMax = (int)CalculationHelper.final_sp(new UnitStats(Player));
        label_sp?.Text = Numbers(status.CurSp, _spMax, status.MaxSp);
    }

    /// <summary>Shows the combo, unless the battle-time inventory covers the panel.</summary>
    public void UpdateCombo(int comboCnt)
    {
        GameUtility.SetActive(go_combo, !IsInventoryOpen());
        if (comboCnt == 0)
            return;

        var text = comboCnt.ToString(CultureInfo.InvariantCulture);
        label_combo?.Text = text;
        label_comboGra?.Text = text;
        ani_combo?.Play();
    }

    /// <summary>
    /// In PvP only the team mode hides the icon; other PvP modes keep it.
    /// </summary>
    private static bool HidesClassIcon() =>
        DungeonManager.IsDungeon(DungeonType.Scuffles)
        || (DungeonManager.IsDungeon(DungeonType.PvP) && VData.Instance.PvP.Mode == ePVP_MODE_TYPE.TEAM_GAME);

    private static bool IsInventoryOpen() =>
        UIStateManager.IsValid() && UIStateManager.Instance.GetCurState()?.GetCurrentPopup() is InventoryState;

    /// <summary>
    /// Caps the first number by finalMax: 1500 with a finalMax of 1200 and a statusMax of 1300
    /// gives 1,200 / 1,300. A negative finalMax is raised to 0, since Math.Clamp throws when its
    /// upper bound lies below its lower one.
    /// </summary>
    private static string Numbers(int current, int finalMax, int statusMax) =>
        Math.Clamp(current, 0, Math.Max(finalMax, 0)).ToString(NumberFormat, CultureInfo.InvariantCulture)
        + Separator
        + statusMax.ToString(NumberFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps the numbers on one line and lets the label grow with them, so long values do not wrap.
    /// </summary>
    private static void PrepareLabel(Label? label)
    {
        if (label == null)
            return;

        label.MaxLines = 1;
        label.Overflow = LabelOverflow.ResizeFreely;
    }

    /// <summary>
    /// Makes the effect once and returns the same one afterwards; Initialize then does nothing on
    /// an effect that already has its copy. The bar is passed as the only layer, so the trail never
    /// changes layers. With no bar, the effect comes back as it was, possibly null.
    /// </summary>
    private static GaugeChangeEffect? PrepareGauge(GaugeChangeEffect? effect, Sprite? bar)
    {
        if (bar == null)
            return effect;

        if (effect == null)
        {
            effect = GaugeChangeEffect.Create(bar.Transform, useHeadOffset: false);
            effect.Transform.LocalScale = bar.Transform.LocalScale;
        }

        effect.Initialize([bar]);
        return effect;
    }

    private static void ShowRatio(GaugeChangeEffect? effect, Sprite? bar, float ratio)
    {
        if (effect != null)
            effect.UpdateGauge(ratio);
        else
            bar?.FillAmount = ratio;
    }

    private void SetJobIcon(Texture2D texture) => JobIcon?.Texture = texture;
}
