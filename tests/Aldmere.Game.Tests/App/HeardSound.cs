namespace Aldmere.Tests;

/// <summary>
/// A sound row whose pool plays a second of silence, so that every voice of it that a test starts still sounds at
/// the test's end, and the count of those voices heard now.
/// </summary>
internal sealed class HeardSound
{
    private const int SampleRate = 8000;

    public HeardSound(int id, string path)
    {
        SoundInfoDataManager.Instance.LoadInEditor(new SoundInfoData { id = id, path = path });
        var template = new GameObject(path);
        template.SetActive(false);
        var source = template.AddComponent<AudioSource>();
        (source.PlayOnAwake, source.Clip) = (false, Clip);
        SoundManager.Instance.CreatePool(template, path, defaultCount: 0, SoundManager.SFXLimitCount);
    }

    public AudioClip Clip { get; } = WaveFile.Read(WaveFile.Write(new short[SampleRate], channels: 1, SampleRate));

    public int Heard()
    {
        var heard = 0;
        foreach (var voice in Aldmere.Engine.SoundList.Collect())
            heard += voice.Clip == Clip ? 1 : 0;

        return heard;
    }
}
