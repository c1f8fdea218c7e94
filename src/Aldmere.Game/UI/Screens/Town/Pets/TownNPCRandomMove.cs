namespace Aldmere;

/// <summary>
/// How a pet behaves: a hero's pet follows its owner, a wild town pet wanders between the town's spawn points. Either
/// may leave at a set time with an effect, and a hero's pet hides while its hero does.
/// </summary>
public sealed partial class TownNPCRandomMove : Behaviour
{
    private const float SpeedPerTenThousand = 0.0001f;
    private const int IdleClip = 0;
    private const int RunClip = 1;
    private const int VictoryClip = 2;

    private Routine? coRandomEmotion;

    public Animator? anim { get; private set; }

    public PathFindManager? pfMng { get; private set; }

    public CharUnit? npc { get; private set; }

    public PetUnit? petUnit { get; private set; }

    public PlayerUnit? ownerUnit { get; private set; }

    public Renderer[] cachedRenderers { get; private set; } = [];

    public List<string> animNameList { get; } = [];

    public string idleName { get; private set; } = "";

    public string runName { get; private set; } = "";

    public string victoryName { get; private set; } = "";

    public bool isInit { get; private set; }

    public bool isTaming { get; private set; }

    public bool isEquip { get; private set; }

    public bool isCreateSpawnEff { get; private set; }

    public bool isRun { get; private set; }

    /// <summary>When the pet leaves, in real seconds since the start.</summary>
    public float RemainTime { get; private set; }

    /// <summary>When its hiding ends, in real seconds since the start; 0 while it shows.</summary>
    public float invisibleEndTime { get; private set; }

    public float f_DeleteSpawnTime { get; set; } = 5;

    public float f_RemoveTime { get; set; } = 10;

    public float townPetSpeed { get; set; } = 0.5f;

    public void InitPet(float remainTime, bool creatSpawnEff, bool isEquipPet)
    {
        isInit = true;
        RemainTime = remainTime;
        isCreateSpawnEff = creatSpawnEff;
        isEquip = isEquipPet;
        anim ??= GetComponentInChildren<Animator>();
        pfMng ??= GameObject.GetOrAddComponent<PathFindManager>();
        npc ??= GetComponent<CharUnit>();
        petUnit ??= GetComponent<PetUnit>();
        cachedRenderers = GetComponentsInChildren<Renderer>(true);
        ownerUnit = petUnit?.ownerUnit;
        isTaming = ownerUnit != null;
        if (npc != null)
        {
            pfMng.Init(npc);
            npc.InitPathFind();
        }

        SetSpeed();
        ReadClipNames();
        StartBehaviour();
    }

    /// <summary>Stops following or wandering, and cheers.</summary>
    public void PlayVictoryAnim()
    {
        StopRoutine(coRandomEmotion);
        coRandomEmotion = null;
        Play(victoryName);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartBehaviour();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopRoutine(coRandomEmotion);
        StopRoutine(co_CheckDestoryTime);
        StopRoutine(cor_Invisible);
        cor_Invisible = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        npc?.DestroyUnit();
        if (go_SpawnEff != null)
            ResManager.Destroy(go_SpawnEff);

        if (movePoint != null)
            Destroy(movePoint);
    }

    private void SetSpeed()
    {
        if (pfMng == null || petUnit?.infoData is not { } row)
            return;

        pfMng.Speed *= row.pet_move_speed * SpeedPerTenThousand;
        if (!isTaming)
            pfMng.Speed *= townPetSpeed;
    }

    private void ReadClipNames()
    {
        animNameList.Clear();
        animNameList.AddRange(anim?.Controller?.Clips.Select(clip => clip.Name) ?? []);
        idleName = ClipName(IdleClip);
        runName = ClipName(RunClip);
        victoryName = ClipName(VictoryClip);
    }

    private string ClipName(int index) => index < animNameList.Count ? animNameList[index] : "";

    /// <summary>Starts the pet's routines; expiry and hiding keep their absolute times, so they go on where they were.</summary>
    private void StartBehaviour()
    {
        if (!GameObject.ActiveInHierarchy || !isInit || animNameList.Count == 0)
            return;

        if (isCreateSpawnEff)
        {
            StopRoutine(cor_SpawnEff);
            cor_SpawnEff = StartRoutine(ShowSpawnEffect());
        }

        StopRoutine(coRandomEmotion);
        coRandomEmotion = StartRoutine(isTaming ? Follow() : Wander());
        if (!isEquip)
        {
            StopRoutine(co_CheckDestoryTime);
            co_CheckDestoryTime = StartRoutine(CheckDestroyTime());
        }

        RestoreInvisible();
    }

    private void Play(string clip)
    {
        if (anim != null && clip.Length > 0)
            anim.Play(clip);
    }
}
