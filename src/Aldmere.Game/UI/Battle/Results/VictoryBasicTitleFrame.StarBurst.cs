namespace Aldmere;

// A burst for each star earned: the stars of an effect light up one after another, each with a ring that shrinks in.
public sealed partial class VictoryBasicTitleFrame
{
    private const string StarPrefix = "star";
    private const string BurstMark = "VICTORY";
    private const int StarCount = 3;
    private const int StarSound = 133;
    private const float StarVolume = 0.8f;
    private const float FirstStarWait = 1f;
    private const float NextStarWait = 0.2f;
    private const float BurstGrowth = 2f;
    private const float BurstSeconds = 0.3f;
    private const StringComparison IgnoreCase = StringComparison.OrdinalIgnoreCase;

    /// <summary>Effects that the frame made, destroyed with it.</summary>
    [NotCloned]
    private readonly List<GameObject> effects = [];

    /// <summary>Lights the earned stars of an effect, then bursts each found star in turn with its sound.</summary>
    public IEnumerator RunVictoryEffect(GameObject titleFx)
    {
        var earned = VictoryInfo?.StarResult ?? 0;
        var found = new List<Transform>();
        for (var number = 1; number <= StarCount; number++)
        {
            if (FindStar(titleFx.Transform, $"{StarPrefix}{number}") is not { } star)
                continue;

            star.GameObject.SetActive(number - 1 < earned);
            found.Add(star);
        }

        yield return new WaitForSeconds(FirstStarWait);
        foreach (var star in found)
        {
            SoundManager.Instance.PlaySFX(StarSound, StarVolume);
            if (BurstOf(star) is { } burst)
            {
                var scale = burst.LocalScale;
                StartRoutine(RunStarEffect(burst, scale * BurstGrowth, scale, BurstSeconds, 0));
            }

            yield return new WaitForSeconds(NextStarWait);
        }
    }

    /// <summary>Scales a transform from one size towards another, easing by what is left, and lands on the last.</summary>
    public static IEnumerator RunStarEffect(
        Transform tranStar,
        Vector3 scaleFrom,
        Vector3 scaleTo,
        float duration,
        float delay
    )
    {
        yield return new WaitForSeconds(delay);
        tranStar.LocalScale = scaleFrom;
        for (var elapsed = 0f; elapsed <= duration; elapsed += Time.DeltaTime)
        {
            var share = Math.Clamp(elapsed / duration, 0f, 1f);
            tranStar.LocalScale += (scaleTo - tranStar.LocalScale) * share;
            yield return null;
        }

        tranStar.LocalScale = scaleTo;
    }

    protected override void OnDestroy()
    {
        foreach (var effect in effects.Where(effect => effect != null))
            ResManager.Destroy(effect);

        effects.Clear();
        base.OnDestroy();
    }

    // A star is a direct child of the effect, or else the first grandchild of its name.
    private static Transform? FindStar(Transform effect, string name)
    {
        return effect.Children.FirstOrDefault(child => child.Name == name)
            ?? effect.Children.SelectMany(child => child.Children).FirstOrDefault(grand => grand.Name == name);
    }

    private static Transform? BurstOf(Transform star) =>
        star.GetComponentsInChildren<ParticleSystem>(true)
            .FirstOrDefault(particles => particles.GameObject.Name.Contains(BurstMark, IgnoreCase))
            ?.Transform;
}
