namespace Aldmere;

/// <summary>
/// The battle scene's main component: the battle's touch input, the camera bound to the hero, input and camera after
/// every frame, the clock and skill buttons at every physics step, the flying gold, the chapter's result, and what goes
/// with the scene.
/// </summary>
public sealed partial class GameMain : MonoSingleton<GameMain>
{
    private const string GoldParentName = "eff_GainGoldParent";
    private const float BattleFieldOfView = 45;

    /// <summary>The debug view of colliders adds layer 14 to what the camera draws.</summary>
    private const int PlainCullingMask = 18103041;
    private const int ColliderCullingMask = 18119425;

    private static readonly string[] goldEffects = [GoldEffect, GoldFlatEffect, GoldEndEffect];

    public Sprite? spr_pad { get; private set; }

    public Sprite? spr_padPoint { get; private set; }

    public Widget? padEff { get; private set; }

    public CameraShake? MainCamera { get; private set; }

    public TouchInputManager? TouchInputMng { get; private set; }

    /// <summary>The battle is won and its result has been started.</summary>
    public bool IsChapterClear { get; set; }

    public bool IsColliderRender { get; private set; }

    /// <summary>A boss's entrance is playing; the interface root's boss camera sets it.</summary>
    public bool IsBossSpawning { get; set; }

    public GameObject? GoldIcon { get; private set; }

    public GameObject? eff_GainGoldParent { get; set; }

    public List<GameObject> RemoveObjectList { get; } = [];

    public ParticleEffectContainer? ParticleContainer { get; private set; } = new();

    public SoundContainer? SfxContainer { get; private set; } = new();

    /// <summary>The battle's camera manager, which the interface root keeps.</summary>
    public CameraManager? CameraMng
    {
        get => UIManager.IsValid() ? UIManager.Instance.m_cameraMng : null;
        set
        {
            if (UIManager.IsValid())
                UIManager.Instance.m_cameraMng = value;
        }
    }

    public CameraShake? GetMainCamera => MainCamera;

    public TouchInputManager? GetTouchInputManager => TouchInputMng;

    public bool GetIschapterClear() => IsChapterClear;

    /// <summary>The pad's pieces come from the battle interface's controller module.</summary>
    public void SetPadSprite()
    {
        if (!GameUIManager.IsValid() || GameUIManager.Instance.ControllerModule.OrNull() is not { } module)
            return;

        spr_pad = module.spr_pad;
        spr_padPoint = module.spr_padPoint;
        padEff = module.padEff;
    }

    public void ChapterClear()
    {
        IsChapterClear = true;
        StartRoutine(StartUIVictory());
    }

    /// <summary>Once the boss's death shot is over, a won scenario chapter reports its result, once.</summary>
    public IEnumerator StartUIVictory()
    {
        yield return new WaitForSeconds(0.1f);
        while (CameraMng is { IsPlayBossDeathCamera: true })
            yield return null;

        if (!DungeonManager.IsDungeon(DungeonType.Scenario) || !NetworkManager.CanSendResultSingleChapter)
            yield break;

        NetworkManager.CanSendResultSingleChapter = false;
        var result = VData.Instance.Dungeon.GetResult(true);
        NetworkManager.Instance.SetIsPlaySingleDungeon(false);
        NetworkManager.Instance.ResultSingleChapter(result).WrapNetworkErrors();
    }

    public void ChangeAutoBattle(bool isAuto) { }

    public static void StartSkillCamera(
        CharUnit OwnerPc,
        SkillActiveData? skillset,
        estateCode aniState,
        int priority,
        bool isPlayerCharacter
    )
    {
        if (skillset is null || !IsValid())
            return;

        Instance.CameraMng?.StartSkillCamera(OwnerPc, skillset, aniState, priority, isPlayerCharacter);
    }

    public void AddRemoveObject(GameObject? go)
    {
        if (go != null)
            RemoveObjectList.Add(go);
    }

    /// <summary>A developer's view of the colliders; nothing in the game turns it on.</summary>
    public void ToggleColliderRender()
    {
        IsColliderRender = !IsColliderRender;
        if (Camera.Main is { } camera)
            camera.CullingMask = IsColliderRender ? PlainCullingMask : ColliderCullingMask;
    }

    public void Clear()
    {
        if (UIManager.IsValid())
            CameraMng = null;

        TouchInputMng?.Clear();
        TouchInputMng = null;
        if (MainCamera != null)
            EngineObject.Destroy(MainCamera);

        MainCamera = null;
        ParticleContainer?.RemoveAll();
        ParticleContainer = null;
        SfxContainer?.RemoveAll();
        SfxContainer = null;
        foreach (var go in RemoveObjectList.Where(go => go != null))
            ResManager.Destroy(go);

        RemoveObjectList.Clear();
    }

    // The interface is loaded before this object wakes, so the pad and the gold counter are there to take.
    protected override void Awake()
    {
        base.Awake();
        SetPadSprite();
        GoldIcon = GameUIManager.IsValid() ? GameUIManager.Instance.go_getGoldInfo : null;
        if (eff_GainGoldParent == null && GameObject.Find(GoldParentName) is { } goldParent)
        {
            eff_GainGoldParent = goldParent;
            goldParent.SetActive(true);
        }

        if (Camera.Main is { } camera)
            camera.FieldOfView = BattleFieldOfView;

        TouchInputMng = new TouchInputManager();
        TouchInputMng.SetUI(spr_padPoint, spr_pad, padEff);
        IsChapterClear = false;
        IsBossSpawning = false;
        foreach (var effect in goldEffects)
            ParticleEffectManager.Instance.ReqLoadAsync(effect);
    }

    protected override void LateUpdate()
    {
        TouchInputMng?.Update();
        CameraMng?.Update();
    }

    protected override void FixedUpdate()
    {
        if (!GameUIManager.IsValid())
            return;

        GameUIManager.Instance.UpdateTimer();
        GameUIManager.Instance.UpdateSkillCoolTime();
    }

    protected override void OnDestroy()
    {
        Clear();
        base.OnDestroy();
    }
}
