namespace Aldmere;

/// <summary>
/// The world tree's effects: the light on the tree after a gift, the grade-up with its rising text, the reward box's
/// burst, and the glow of the day's gifts that goes once they have been taken.
/// </summary>
public sealed class WorldTreeEffectFrame : Behaviour
{
    public const string GiftEffect = "UI/Scene/FX_UI_Scene_WT_up1";
    public const string LevelUpEffect = "UI/Scene/FX_UI_Scene_WT_up2";
    public const string GradeUpEffect = "UI/Scene/FX_UI_Scene_WT_up3";
    public const string RewardBoxEffect = "UI/Scene/FX_UI_Scene_WT_box2";

    public const int GiftSound = 184;
    public const int RewardBoxSound = 185;
    public const int GradeUpSound = 187;
    private const float EffectVolume = 0.8f;

    private const int GradeUpText = 1527;
    private const float GradeUpTextRise = 20;
    private const float GradeUpTextSeconds = 2;

    [Bind]
    public GameObject[] GoOffsetTrees = [];

    [Bind]
    public GameObject GoOffsetBox = null!;

    [Bind]
    public GameObject? GoEffectBoxReady;

    [Bind]
    public Label LabelGradeUpTextEffect = null!;

    /// <summary>The panel that draws the frame: its effects go one render queue above its own.</summary>
    public Panel? Panel { get; private set; }

    public List<GameObject> EffectObjectList { get; } = [];

    private static WorldTreeStateManager Tree => WorldTreeStateManager.Instance;

    /// <summary>The anchor of the tree's own grade; the first for a grade outside the anchors.</summary>
    public GameObject GoOffsetTree
    {
        get
        {
            var at = (Tree.WorldTreeInfo?.m_treeGrade ?? 0) - 1;
            return at >= 0 && at < GoOffsetTrees.Length ? GoOffsetTrees[at] : GoOffsetTrees[0];
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Panel = GetComponentInParent<Panel>();
    }

    public void OnEnter() => LabelGradeUpTextEffect.GameObject.SetActive(false);

    /// <summary>Once a second: the glow of the day's gifts goes for good while their countdown runs.</summary>
    public void OnAfterSecond()
    {
        if (!Tree.TimeSpanRewardBox.IsCool && GoEffectBoxReady != null)
        {
            ResManager.Destroy(GoEffectBoxReady);
            GoEffectBoxReady = null;
        }
    }

    /// <summary>The light of a gift by what the last record showed: a level gained, love taken, or nothing.</summary>
    public void ShowGiftEffect()
    {
        var path = Tree.CurGiftState switch
        {
            WorldTreeStateManager.GiftState.LevelUp => LevelUpEffect,
            WorldTreeStateManager.GiftState.Gift => GiftEffect,
            _ => null,
        };
        if (path is null)
            return;

        CreateEffect(out var effect, GoOffsetTree, path, Play);
        if (effect != null)
            Play(effect);

        void Play(GameObject shown) => PlayEffect(shown, GiftSound);
    }

    /// <summary>The grade-up on the tree; the caller's routine starts once the effect is there.</summary>
    public void ShowGradeUpEffect(Func<IEnumerator> func)
    {
        CreateEffect(out var effect, GoOffsetTree, GradeUpEffect, Play);
        if (effect != null)
            Play(effect);

        void Play(GameObject shown)
        {
            PlayEffect(shown, GradeUpSound);
            StartRoutine(func());
        }
    }

    /// <summary>The new grade's name rising over the tree, gone once it has risen.</summary>
    public void ShowGradeUpTextEffect()
    {
        var row = Tree.WorldTreeInfo is null ? null : Tree.CurTableWorldTreeData;
        var name = row?.worldtree_name_string.ToText(eSTRING_TYPE.NONE) ?? "";
        var label = LabelGradeUpTextEffect;
        label.Text = string.Format(GradeUpText.ToText(eSTRING_TYPE.UI), name);
        label.GameObject.SetActive(true);
        label.Transform.LocalPosition = Vector3.Zero;
        label
            .Transform.MoveLocalTo(new Vector3(0, GradeUpTextRise, 0), GradeUpTextSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(() => label.OrNull()?.GameObject.SetActive(false));
    }

    public void ShowRewardBoxEffect()
    {
        CreateEffect(out var effect, GoOffsetBox, RewardBoxEffect, Play);
        if (effect != null)
            Play(effect);

        void Play(GameObject shown) => PlayEffect(shown, RewardBoxSound);
    }

    /// <summary>
    /// One effect at an anchor, above the frame's panel. It is given back at once when it is loaded already; one that
    /// comes later is placed on arrival and handed to the callback.
    /// </summary>
    public void CreateEffect(out GameObject? go, GameObject offset, string path, Action<GameObject> loadCallBack)
    {
        go = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Effect,
            path,
            loadCallBack: later =>
            {
                if (this == null)
                {
                    ResManager.Destroy(later);
                    return;
                }

                Place(later, offset);
                loadCallBack(later);
            }
        );
        if (go != null)
            Place(go, offset);
    }

    private void Place(GameObject effect, GameObject offset)
    {
        GameUtility.AddChild(effect.Transform, Transform);
        GameUtility.SetLayer(effect, GameObject.Layer);
        effect.Transform.Position = offset.Transform.Position;
        GameUtility.SetRenderInfo(effect, (Panel?.StartingRenderQueue ?? 0) + 1, update: true);
        EffectObjectList.Add(effect);
    }

    private void PlayEffect(GameObject effect, int sound)
    {
        SoundManager.Instance.PlaySFX(sound, EffectVolume);
        StartRoutine(CorEffectDuration(effect));
    }

    /// <summary>Lets the effect play for its longest part, then takes it away.</summary>
    public IEnumerator CorEffectDuration(GameObject go)
    {
        yield return new WaitForSeconds(GameUtility.GetMaxParticleDuration(go, isCheckInactive: true));

        DestroyEffect(go);
    }

    public void DestroyEffect(GameObject? go)
    {
        if (go == null)
            return;

        EffectObjectList.Remove(go);
        ResManager.Destroy(go);
    }

    protected override void OnDestroy()
    {
        foreach (var effect in EffectObjectList.Where(effect => effect != null))
            ResManager.Destroy(effect);

        EffectObjectList.Clear();
        base.OnDestroy();
    }
}
