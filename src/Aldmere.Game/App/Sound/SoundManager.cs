namespace Aldmere;

/// <summary>Plays a scene's music and sound effects. This file holds the effects, which come from small pools.</summary>
public sealed partial class SoundManager : MonoSingletonWithCreate<SoundManager>
{
    /// <summary>The most instances of one sound that play at once.</summary>
    public const int SFXLimitCount = 5;

    private const string Category = nameof(eResourcePathCategoryTypes.Sound);
    private const float VolumePerGain = 0.0001f;
    private const float FlatSoundDistance = 20;
    private const float PlayIntervalDuration3D = 0.2f;

    /// <summary>When each positional sound may start again, in scaled time.</summary>
    private readonly Dictionary<int, float> PlayIntervalList3D = [];

    private GameObject RootCacheObject = null!;

    public bool IsPlayBGM { get; set; } = true;

    public bool IsPlaySFX { get; set; } = true;

    internal PoolingObject<SoundGripper> GripperPooling { get; } = new();

    internal GameObjectPool ObjectPool { get; private set; } = null!;

    /// <summary>Plays an effect at a place. The handle is null when nothing was played.</summary>
    public static SoundGripper? PlaySFX(SoundInfoData? soundInfo, Transform? trans, bool isCastByAvatar)
    {
        if (!IsValid() || ChooseFromGroup(soundInfo) is not { } row)
            return null;

        var manager = Instance;
        var isHeard = manager.IsPlaySFX && (isCastByAvatar || !row.listen_alone) && !manager.IsPlayInverval3D(row.id);
        if (!isHeard || manager.GetObject(row.path) is not { TargetObject: { } instance } gripper)
            return null;

        var parent = trans.OrNull() ?? manager.Transform;
        gripper.SetParent(parent);
        gripper.SetPosition(parent.Position, local: false);
        instance.Play(VolumeOf(row), row.loop_bool, is2DSound: false, row.sound_3d_max_distance);
        manager.SetPlayInterval3D(row.id);
        return gripper;
    }

    /// <inheritdoc cref="PlaySFX(SoundInfoData?, Transform?, bool)"/>
    public SoundGripper? PlaySFX(int soundInfoIndex, Transform? trans, bool isCastByAvatar) =>
        PlaySFX(RowOf(soundInfoIndex), trans, isCastByAvatar);

    /// <summary>Plays an effect that has no place, such as a button's.</summary>
    public void PlaySFX(int soundInfoIndex, float volume = 1)
    {
        if (VData.IsValid() && IsPlaySFX && RowOf(soundInfoIndex) is { } row)
            GetObject(row.path)?.TargetObject?.Play(volume, row.loop_bool, is2DSound: true, FlatSoundDistance);
    }

    /// <summary>An idle instance of a sound file with a fresh handle; null when all of them are playing.</summary>
    public SoundGripper? GetObject(string name)
    {
        if (name == "")
            return null;

        if (!ObjectPool.IsPool(name))
            LoadPool(name);

        if (ObjectPool.GetObject(name) is not { } pooled)
            return null;

        var instance = pooled.GetOrAddComponent<SoundAutoReturnObject>();
        instance.SrcName = name;
        var gripper = GripperPooling.Create();
        gripper.SetSfx(instance);
        return gripper;
    }

    public void CreatePool(GameObject template, string name, int defaultCount, int flexibleCount)
    {
        if (!ObjectPool.IsPool(name))
            ObjectPool.CreatePool(template, name, defaultCount, flexibleCount);
    }

    public void SetPlayInterval3D(int soundId) => PlayIntervalList3D[soundId] = Time.Scaled + PlayIntervalDuration3D;

    public bool IsPlayInverval3D(int soundId) => Time.Scaled < PlayIntervalList3D.GetValueOrDefault(soundId);

    /// <summary>The game has no voices.</summary>
    public void PlayVoice(int voiceId) { }

    /// <inheritdoc cref="PlayVoice"/>
    public void ReleaseVoice() { }

    protected override void Awake()
    {
        base.Awake();
        ObjectPool = GameObject.GetOrAddComponent<GameObjectPool>();
        RootCacheObject = new GameObject(nameof(RootCacheObject), Transform);
        if (!ApplicationManager.IsValid())
            return;

        IsPlayBGM = ApplicationManager.Instance.LocalInfo.IsBGM;
        IsPlaySFX = ApplicationManager.Instance.LocalInfo.IsSoundFx;
    }

    private static SoundInfoData? RowOf(int id) => SoundInfoDataManager.Instance.Get(id);

    private static float VolumeOf(SoundInfoData row) => row.gain * VolumePerGain;

    private static int[] GroupOf(SoundInfoData row) =>
        Array.FindAll([row.sound_group_1, row.sound_group_2, row.sound_group_3], id => id > 0);

    private static SoundInfoData? ChooseFromGroup(SoundInfoData? row)
    {
        if (row is not { sound_group_1: > 0 })
            return row;

        var group = GroupOf(row);
        return RowOf(group[Rng.Range(0, group.Length)]);
    }

    private void LoadPool(string name)
    {
        var clip = LoadAudioClip(
            $"{name}.ogg",
            isLocal: false,
            isPrintError: true,
            late => OnCompletedLoad(late, [name])
        );
        OnCompletedLoad(clip, [name]);
    }

    /// <summary>Makes the pool that the first parameter names from a loaded clip.</summary>
    private void OnCompletedLoad(EngineObject? asset, object?[] parameters)
    {
        if (!IsAlive || asset is not AudioClip clip || parameters is not [string name] || ObjectPool.IsPool(name))
            return;

        var template = new GameObject(clip.Name, RootCacheObject.Transform);
        template.SetActive(false);
        var source = template.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        CreatePool(template, name, defaultCount: 0, SFXLimitCount);
    }
}
