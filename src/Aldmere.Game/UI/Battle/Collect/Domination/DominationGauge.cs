/*
 * Turns two scores into one fill fraction and drives the widgets and two particle effects from it.
 * Init has to run first, because it creates the effects. UpdateGauge then takes the ally's score
 * before the enemy's, keeps the old fill, writes the new one and passes both to ShowProgressFx,
 * which places and colours the effects. The fill of spr_gaugeA is the only memory of the previous
 * share. OnDestroy removes both effect objects.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The two camps' shares of the midland's score: the ally's part fills from the left, sparks mark where the shares
/// meet, in the colour of the ally's advantage or disadvantage, and a burst marks each change.
/// </summary>
public sealed class DominationGauge : Behaviour
{
    private const float Percent = 100;
    private const float Half = 0.5f;
    private const string EdgeEffect = "UI/MiddleLand/FX_DominationGauge";
    private const string ChangeEffect = "UI/MiddleLand/FX_DominationGaugeValueChange";

    [Bind]
    public ImageWidget? spr_gaugeA;

    [Bind]
    public ImageWidget? spr_gaugeB;

    [Bind]
    public Label? label_percentFactionA;

    [Bind]
    public Label? label_percentFactionB;

    public Color color_advantage = new Color32(120, 200, 255, 255);

    public Color color_neutral = Color.White;

    public Color color_disadvantage = new Color32(255, 120, 100, 255);

    public GameObject? go_gaugeFX { get; private set; }

    public GameObject? go_valueChangeFx { get; private set; }

    public ParticleSystem[] pss_default { get; private set; } = [];

    public ParticleSystem[] pss_valueChange { get; private set; } = [];

    public void Init()
    {
        go_gaugeFX = MakeEffect(EdgeEffect);
        pss_default = go_gaugeFX?.GetComponentsInChildren<ParticleSystem>() ?? [];
        go_valueChangeFx = MakeEffect(ChangeEffect);
        pss_valueChange = go_valueChangeFx?.GetComponentsInChildren<ParticleSystem>() ?? [];
        // Stays hidden until ShowProgressFx sees a share that differs from the last one.
        GameUtility.SetActive(go_valueChangeFx, false);
    }

    /// <summary>
    /// Gives null when the effect does not load; Init then keeps an empty particle array, so the
    /// later loops do nothing.
    /// </summary>
    private GameObject? MakeEffect(string path)
    {
        var effect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, path);
        if (effect == null)
            return null;

        effect.Transform.SetParent(Transform, keepWorldPose: false);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalScale = Vector3.One;
        // The layer follows the bar's image, so the effect is drawn with it; without an image the
        // gauge's own layer serves.
        GameUtility.SetLayer(effect, spr_gaugeA != null ? spr_gaugeA.GameObject.Layer : GameObject.Layer);
        return effect;
    }

    /// <summary>The ally's share of both scores; none when both are nothing.</summary>
    public static float? ShareOf(double scoreA, double scoreB) =>
        scoreA + scoreB == 0 ? null : (float)(scoreA / (scoreA + scoreB));

    /// <summary>
    /// Scores of 30 and 10 give a share of 0.75 and the texts 75.00% and 25.00%. When the scores
    /// sum to zero there is no share, and the gauge keeps its last view.
    /// </summary>
    public void UpdateGauge(double scoreA, double scoreB)
    {
        if (ShareOf(scoreA, scoreB) is not { } after || spr_gaugeA == null)
            return;

        // Has to be read before the new fill overwrites it, or no change would ever be seen.
        var before = spr_gaugeA.FillAmount;
        if (label_percentFactionA != null)
            label_percentFactionA.Text = string.Format(CultureInfo.InvariantCulture, "{0:N2}%", after * Percent);

        if (label_percentFactionB != null)
            label_percentFactionB.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0:N2}%",
                Percent - (after * Percent)
            );

        // Set before ShowProgressFx, which takes the edge from the image's fill and not from its
        // arguments.
        spr_gaugeA.FillAmount = after;
        ShowProgressFx(before, after);
        // At exactly 0 or 1 one camp has the whole bar, so there is no border for the sparks to
        // mark.
        var isBetween = after is not (0 or 1);
        foreach (var sparks in pss_default)
        {
            sparks.GameObject.SetActive(isBetween);
            sparks.Play();
        }
    }

    /// <summary>Moves the sparks to the shares' edge, coloured by who leads, and bursts when the share moved.</summary>
    public void ShowProgressFx(float before, float after)
    {
        if (spr_gaugeA == null)
            return;

        var share = Math.Clamp(spr_gaugeA.FillAmount, 0, 1);
        var width = spr_gaugeA.Width;
        // The formula takes the bar as centred on x = 0 of the gauge: a width of 200 and a share
        // of 0.75 give -100 + 150 = 50.
        var edge = new Vector3((-width / 2f) + (share * width), spr_gaugeA.Transform.LocalPosition.Y, 0);
        if (go_gaugeFX != null)
            go_gaugeFX.Transform.LocalPosition = edge;

        var lead = share >= Half ? color_advantage : color_disadvantage;
        // Only the hue changes; each system keeps its own alpha.
        foreach (var sparks in pss_default)
            sparks.StartColor = lead with { A = sparks.StartColor.A };

        var isChanged = before != after;
        GameUtility.SetActive(go_valueChangeFx, isChanged);
        if (!isChanged || go_valueChangeFx == null)
            return;

        // The burst's colour tells the direction of the change, not who leads: from 0.3 to 0.4 it
        // takes the advantage colour while the sparks keep the disadvantage one.
        var change = before <= after ? color_advantage : color_disadvantage;
        foreach (var burst in pss_valueChange)
        {
            burst.StartColor = change with { A = burst.StartColor.A };
            burst.Play();
        }

        go_valueChangeFx.Transform.LocalPosition = edge;
    }

    protected override void OnDestroy()
    {
        if (go_gaugeFX != null)
            ResManager.Destroy(go_gaugeFX);

        if (go_valueChangeFx != null)
            ResManager.Destroy(go_valueChangeFx);

        base.OnDestroy();
    }
}
