using System.Collections;

namespace Aldmere;

/// <summary>
/// A stall keeper's idle cycle: one of its start clips once, then its first idle clip for a random while of four to
/// six times its length, then one of its other idle clips, and so on while the keeper is shown.
/// </summary>
public sealed class AlbaRandomEmotion : Behaviour
{
    private const float LeastIdleLoops = 4;
    private const float MostIdleLoops = 6;

    public Animator? anim { get; set; }

    /// <summary>How many of the model's last clips are start clips, played once when the keeper appears.</summary>
    public int startAnimCount { get; set; }

    /// <summary>
    /// The clips of the cycle, in order, separated by commas; none takes every clip of the model. A keeper whose model
    /// carries a hero's whole set names its moods, so that it never falls or runs at its stall.
    /// </summary>
    public string clipNames { get; set; } = "";

    public List<string> animNameList { get; } = [];

    public List<string> idleList { get; } = [];

    public List<string> startList { get; } = [];

    private Routine? running;

    protected override void Awake()
    {
        base.Awake();
        ReadClips();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A model whose clips came after it woke reads them now.
        if (animNameList.Count == 0)
            ReadClips();
        if (animNameList.Count > 0)
            running = StartRoutine(RandomEmotion());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopRoutine(running);
        running = null;
    }

    private void ReadClips()
    {
        anim ??= GetComponentInChildren<Animator>();
        animNameList.Clear();
        var held = anim?.Controller?.Clips.Select(clip => clip.Name).ToList() ?? [];
        var named = clipNames.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        animNameList.AddRange(named.Length == 0 ? held : named.Where(held.Contains));
        var (idles, starts) = Split(animNameList, startAnimCount);
        idleList.Clear();
        idleList.AddRange(idles);
        startList.Clear();
        startList.AddRange(starts);
    }

    /// <summary>The clips before the last <paramref name="startCount"/> idle; those last ones start the cycle.</summary>
    public static (List<string> Idles, List<string> Starts) Split(IReadOnlyList<string> clips, int startCount)
    {
        var idleCount = Math.Clamp(clips.Count - startCount, 0, clips.Count);
        return ([.. clips.Take(idleCount)], [.. clips.Skip(idleCount)]);
    }

    /// <summary>
    /// Which idle clip follows the first: drawn from 1 up to, not including, the smaller of the clip count less one
    /// and the idle clip count; 1 when that bound is not above 1. The draw takes both of its ends.
    /// </summary>
    public static int NextIdle(int clipCount, int idleCount, Func<int, int, int> draw)
    {
        var bound = Math.Min(clipCount - 1, idleCount);
        return bound > 1 ? draw(1, bound - 1) : 1;
    }

    public IEnumerator RandomEmotion()
    {
        var first = ClipLength(animNameList[0]);
        var (idleMin, idleMax) = (LeastIdleLoops * first, MostIdleLoops * first);
        if (startList.Count > 0)
        {
            var start = startList[RandomGenerator.GetRandomNumber(0, startList.Count - 1)];
            Play(start);
            yield return new WaitForSeconds(ClipLength(start));
        }

        while (idleList.Count > 0)
        {
            Play(idleList[0]);
            yield return new WaitForSeconds((float)RandomGenerator.GetRandomNumber(idleMin, idleMax));
            if (idleList.Count < 2)
                continue;

            var next = idleList[NextIdle(animNameList.Count, idleList.Count, RandomGenerator.GetRandomNumber)];
            Play(next);
            yield return new WaitForSeconds(ClipLength(next));
        }
    }

    private float ClipLength(string name) =>
        anim?.Controller?.Clips.FirstOrDefault(clip => clip.Name == name)?.Length ?? 0;

    private void Play(string clip) => anim?.Play(clip);
}
