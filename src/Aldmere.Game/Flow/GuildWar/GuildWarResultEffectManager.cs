namespace Aldmere;

/// <summary>What a result effect shows: a battlefield's or the whole war's.</summary>
public enum GuildWarResultType
{
    BattleField = 0,
    GuildWar = 1,
}

/// <summary>
/// Shows a victory or defeat effect for each queued result of a battlefield or of the war, one after the other, and
/// calls each result's caller back once its effect has been shown.
/// </summary>
public sealed class GuildWarResultEffectManager : MonoSingletonWithCreate<GuildWarResultEffectManager>
{
    private const string VictoryTemplate = "UI/0_NEW/LastScene/FX_UI_0_NEW_LastScene_victory1_start";
    private const string DefeatTemplate = "UI/0_NEW/LastScene/FX_UI_0_NEW_LastScene_defeat1_start";
    private const int ResultSound = 170;
    private const float ResultVolume = 0.8f;
    private const float VictoryScale = 0.3f;
    private const float DefeatScale = 1.68f;
    private const float ShownSeconds = 3;
    private const string StarName = "star";
    private const int Stars = 3;
    private static readonly Vector3 ShownAt = new(0, 160, 0);

    /// <summary>A queued result: what it is, whether the player's side won it, and whom to call back.</summary>
    public readonly record struct GuildWarResuiltData(
        GuildWarResultType Type,
        bool IsVictory,
        Method.FunctionVoid? Method
    );

    public GameObject? GoEffect { get; private set; }

    public Routine? EffectRoutine { get; private set; }

    /// <summary>The queued results; the first is the one shown.</summary>
    public List<GuildWarResuiltData> ResultDataList { get; } = [];

    public void OnEnter(GuildWarResultType type, bool isVictory, Method.FunctionVoid? method)
    {
        ResultDataList.Add(new GuildWarResuiltData(type, isVictory, method));
        OnNextEffect();
    }

    /// <summary>
    /// Shows the first queued result unless one is already being shown; a result queued while the first still loads
    /// waits for it, so that no result is shown or called back twice.
    /// </summary>
    public void OnNextEffect()
    {
        if (GoEffect != null || EffectRoutine is not null || ResultDataList.Count == 0)
            return;

        EffectRoutine = StartRoutine(CorResultEffect(ResultDataList[0]));
    }

    public IEnumerator CorResultEffect(GuildWarResuiltData data)
    {
        var scale = 1f;
        var template = data.IsVictory ? VictoryTemplate : DefeatTemplate;
        GoEffect = ParticleUtility.GetParticleEffectByLanguageSetting(template, OnLoaded);
        if (GoEffect != null)
        {
            GameUtility.AddChild(GoEffect.Transform, UIManager.Instance.PanelVell3, Vector3.Zero);
            GameUtility.SetLayer(GoEffect, GameConf.layer_Ui3);
            GoEffect.Transform.ScaleByTransform(scale, scaleWithParticleShape: true, includeChildren: true);
            GoEffect.Transform.LocalPosition = ShownAt;
        }

        yield return new WaitForSeconds(ShownSeconds);
        CallNextDelegate();

        void OnLoaded(GameObject effect)
        {
            SoundManager.Instance.PlaySFX(ResultSound, ResultVolume);
            GoEffect = effect;
            if (!data.IsVictory)
            {
                scale = DefeatScale;
                return;
            }

            scale = VictoryScale;
            for (var star = 1; star <= Stars; star++)
                GameUtility.FindChild(effect.Transform, $"{StarName}{star}")?.GameObject.SetActive(false);
        }
    }

    public void CallNextDelegate()
    {
        Init();
        if (ResultDataList.Count == 0)
            return;

        var shown = ResultDataList[0];
        shown.Method?.Invoke();
        ResultDataList.RemoveAt(0);
        OnNextEffect();
    }

    public void Init()
    {
        if (GoEffect != null)
            ResManager.Destroy(GoEffect);

        GoEffect = null;
        EffectRoutine = null;
    }
}
