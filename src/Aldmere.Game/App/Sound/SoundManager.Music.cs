namespace Aldmere;

// The music: one track at a time.
public sealed partial class SoundManager
{
    private const float MusicDistance = 10000;

    private string ReqBGMPath = "";

    public AudioSource? BGM { get; private set; }

    /// <summary>Resumes the current track.</summary>
    public void PlayBGM()
    {
        if (BGM == null)
            return;

        if (BGM.Volume <= 0)
            BGM.Volume = 1;

        if (!BGM.IsPlaying)
            BGM.Play();
    }

    public void StopBGM() => BGM.OrNull()?.Stop();

    public AudioSource? PlayBGM(int tableCode) =>
        tableCode > 0 && RowOf(tableCode) is { } row
            ? PlayBGM(row.path, VolumeOf(row), row.loop_bool, isLocal: false)
            : null;

    public AudioSource? PlayBGM(string soundName, float volume = 1, bool isLoop = true, bool isLocal = false)
    {
        var clip = LoadAudioSource(soundName, isLocal, late => PlayBGM(soundName, late, volume, isLoop));
        return PlayBGM(soundName, clip, volume, isLoop);
    }

    /// <summary>Makes a clip the current track. It starts only while music is switched on.</summary>
    public AudioSource? PlayBGM(string soundName, AudioClip? clip, float volume, bool isLoop)
    {
        if (clip == null || !IsAlive)
            return null;

        StopBGM();
        Destroy(BGM.OrNull()?.GameObject);
        BGM = new GameObject(soundName, Transform).AddComponent<AudioSource>();
        BGM.PlayOnAwake = false;
        BGM.MaxDistance = MusicDistance;
        BGM.Clip = clip;
        BGM.Volume = volume;
        BGM.Loop = isLoop;
        if (IsPlayBGM)
            BGM.Play();

        return BGM;
    }

    public void PlayAsyncBGM(int Index, bool isLocal = false)
    {
        if (Index > 0 && RowOf(Index) is { } row)
            PlayAsyncBGM(row.path, VolumeOf(row), row.loop_bool, isLocal);
    }

    /// <summary>Plays a track once it is loaded, in place of one that was asked for and has not come yet.</summary>
    public void PlayAsyncBGM(string path, float volume, bool isLoop, bool isLocal)
    {
        var queue = AsyncLoadManager.Instance;
        if (ReqBGMPath != "")
            queue.RemoveLoadAsync(Category, ReqBGMPath, this);

        ReqBGMPath = isLocal ? path : $"{path}.mp3";
        var category = isLocal ? ResManager.LocalCategory : Category;
        queue.ReqLoadAsync(category, ReqBGMPath, typeof(AudioClip), this, OnCompletedLoadBGM, path, volume, isLoop);
    }

    /// <summary>Loads a track by its name without a suffix; the asset store finds it under any.</summary>
    public AudioClip? LoadAudioSource(string soundName, bool isLocal, Action<AudioClip?>? callback = null) =>
        LoadAudioClip(isLocal ? soundName : $"{soundName}.ogg", isLocal, isPrintError: true, callback);

    public AudioClip? LoadAudioClip(
        string path,
        bool isLocal,
        bool isPrintError,
        Action<AudioClip?>? callback = null
    ) => ResManager.Load(isLocal ? ResManager.LocalCategory : Category, path, isLocal, isPrintError, callback);

    private void OnCompletedLoadBGM(EngineObject? asset, object?[] parameters)
    {
        ReqBGMPath = "";
        if (parameters is [string name, float volume, bool isLoop])
            PlayBGM(name, asset as AudioClip, volume, isLoop);
    }
}
