namespace Aldmere;

// The page's moving art: its background effect, fog over ghost chapters, boss marks and the first chapter's call.
public sealed partial class ChaptermapPage
{
    private const string MapEffectPath = "UI/ChapterMap/FX_UI_chapter_bg_{0:000}";
    private const string FogPath = "UI/loby/FX_UI_loby_stagetitle1";
    private const string BossNormalPath = "UI/ChapterMap/FX_UI_chapter_boss_normal";
    private const string BossHardPath = "UI/ChapterMap/FX_UI_chapter_boss_hard";
    private const string ViceNormalPath = "UI/ChapterMap/FX_UI_chapter_vice_normal";
    private const string ViceHardPath = "UI/ChapterMap/FX_UI_chapter_vice_hard";
    private const string FirstChapterPath = "UI/ChapterMap/FX_UI_chapter_Stage1_1";
    private const int BossEvery = 5;
    private const int LastChapter = 10;
    private const int FirstChapter = 1;
    private const int VeryFirstChapter = 101;
    private const int NormalChapters = 100000;
    private const int HardChapters = 200000;
    private const float FogDepth = 0.01f;

    private GameObject? mapEffectObj;
    private GameObject? bossEffect;
    private GameObject? viceEffect;
    private GameObject? Stage1_1Effect;

    public List<GameObject> FogList { get; private set; } = [];

    public bool isStage1_1 { get; private set; }

    /// <summary>The first episode's call on the chapter to play next, for the journeys; none when the page has none.</summary>
    public GameObject? FirstChapterCall => Stage1_1Effect;

    /// <summary>Shows, hides or destroys every effect of the page, as the map becomes active, inactive or leaves.</summary>
    public void SetEffects(bool destroyAll, bool enable)
    {
        IsFogOn = enable;
        if (destroyAll)
        {
            DestroyAllFog();
            DestroyAllBossEffect();
            DestroyAllStage1_1Effect();
            return;
        }

        SetEnableFog(enable);
        SetEnableBossEffect(enable);
        SetEnableStage1_1Effect(enable && isStage1_1);
    }

    public void SetMapEffect(int texIndex)
    {
        Replace(ref mapEffectObj, string.Format(MapEffectPath, texIndex + 1), Transform);
        if (mapEffectObj == null)
            return;

        var wide = UIManager.IsValid() && UIResolutionMng.IsChangeResolutionMaximum;
        mapEffectObj.Transform.LocalScale = wide ? new(RootMulti, 1, 1) : Vector3.One;
    }

    public GameObject? CreateFogEffect()
    {
        var fog = ResManager.LoadAndInstantiate("Effect", FogPath);
        if (fog == null)
            return null;

        fog.SetLayerRecursively(GameObject.Layer);
        FogList.Add(fog);
        return fog;
    }

    public void CreateBossEffect(int i, bool isNormal, bool isBoss, bool isClear, bool isFogOn)
    {
        var path = (isBoss, isNormal) switch
        {
            (true, true) => BossNormalPath,
            (true, false) => BossHardPath,
            (false, true) => ViceNormalPath,
            (false, false) => ViceHardPath,
        };
        var parent = ChapterButtons[i].Transform;
        var effect = isBoss ? Replace(ref bossEffect, path, parent) : Replace(ref viceEffect, path, parent);
        if (effect == null)
            return;

        effect.GetComponent<ChaptermapBossEffect>()?.SetBossEffect(!isClear);
        effect.SetActive(isFogOn);
    }

    public void CreateStage1_1Effect(int i, bool isFogOn, bool isStage1_1)
    {
        var effect = Replace(ref Stage1_1Effect, FirstChapterPath, ChapterButtons[i].Transform);
        effect?.SetActive(isFogOn && isStage1_1);
    }

    public void SetEnableFog(bool enable)
    {
        foreach (var fog in FogList.Where(fog => fog != null && fog.Transform.Parent != Transform))
            fog.SetActive(enable);
    }

    public void SetEnableBossEffect(bool enable)
    {
        bossEffect.OrNull()?.SetActive(enable);
        viceEffect.OrNull()?.SetActive(enable);
    }

    public void SetEnableStage1_1Effect(bool enable) => Stage1_1Effect.OrNull()?.SetActive(enable);

    public void DestroyAllFog()
    {
        foreach (var fog in FogList)
            ResManager.Destroy(fog);

        FogList.Clear();
    }

    public void DestroyAllBossEffect()
    {
        ResManager.Destroy(bossEffect);
        ResManager.Destroy(viceEffect);
        bossEffect = null;
        viceEffect = null;
    }

    public void DestroyAllStage1_1Effect()
    {
        ResManager.Destroy(Stage1_1Effect);
        Stage1_1Effect = null;
    }

    /// <summary>Adds the fog, boss and first-chapter effects of a chapter; gives the number of fogs in use.</summary>
    private int AddChapterEffects(int i, MapChapterData chapter, int stars, int fogCount)
    {
        if (chapter.chapter_Type == eCHAPTER_TYPE.GHOST)
        {
            var fog = fogCount < FogList.Count ? FogList[fogCount] : CreateFogEffect();
            if (fog != null)
            {
                fog.Transform.SetParent(ChapterButtons[i].Transform, keepWorldPose: false);
                fog.Transform.LocalPosition = new(0, 0, FogDepth);
                fog.Transform.LocalScale = Vector3.One;
                fog.SetActive(IsFogOn);
            }

            fogCount++;
        }

        var id = chapter.id;
        if (id % BossEvery == 0)
        {
            var isNormal = id is >= NormalChapters and < HardChapters;
            var isBoss = id % ChapterNumbering.ChaptersPerEpisodeId == LastChapter;
            CreateBossEffect(i, isNormal, isBoss, isClear: stars > 0, IsFogOn);
        }

        if (id < HardChapters && id % ChapterNumbering.ChaptersPerEpisodeId == FirstChapter)
        {
            isStage1_1 =
                id % (ChapterNumbering.ChaptersPerEpisodeId * ChapterNumbering.ChaptersPerEpisodeId)
                == VeryFirstChapter;
            hasFirstChapter = true;
        }

        return fogCount;
    }

    /// <summary>Whether the page laid out holds an episode's first chapter of the normal mode.</summary>
    private bool hasFirstChapter;

    /// <summary>
    /// The first episode's call, the ring and arrow that say "you are here", stands on the chapter to play next: the
    /// first chapter for a new hero, the sixth once five are cleared, none once every chapter is.
    /// </summary>
    private void PlaceFirstChapterCall()
    {
        if (!hasFirstChapter)
            return;

        var next = NextChapterSlot();
        if (next < 0)
        {
            isStage1_1 = false;
            DestroyAllStage1_1Effect();
            return;
        }

        CreateStage1_1Effect(next, IsFogOn, isStage1_1);
    }

    /// <summary>The slot of the page's first chapter that is open and not yet cleared; -1 for none.</summary>
    private int NextChapterSlot()
    {
        for (var i = 0; i < ChapterButtons.Length; i++)
        {
            if (!ChapterButtons[i].GameObject.ActiveSelf)
                continue;

            var info = GetMyChapterInfo(PageIdx, i);
            if (info is { m_bClear: 0, m_chapter_state: AldNet.ChapterState.OPEN or AldNet.ChapterState.ING })
                return i;
        }

        return -1;
    }

    // Fogs in use hang on their buttons; taking them back to the page frees them for reuse.
    private void FreeFog()
    {
        foreach (var fog in FogList.Where(fog => fog != null))
        {
            fog.SetActive(false);
            fog.Transform.SetParent(Transform, keepWorldPose: false);
        }
    }

    private static GameObject? Replace(ref GameObject? current, string path, Transform parent)
    {
        if (current != null)
            EngineObject.DestroyImmediate(current);

        current = ResManager.LoadAndInstantiate("Effect", path);
        if (current == null)
            return null;

        current.Transform.SetParent(parent, keepWorldPose: false);
        current.Transform.LocalPosition = Vector3.Zero;
        current.Transform.LocalScale = Vector3.One;
        current.SetLayerRecursively(parent.GameObject.Layer);
        return current;
    }
}
