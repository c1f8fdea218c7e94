/*
 * Singleton for picking animation rows and fetching effect objects.
 */
namespace Aldmere;

public partial class ParticleEffectManager : MonoSingletonWithCreate<ParticleEffectManager>
{
    /// <summary>
    /// Passes the caller's own rows unfiltered, whatever the actor, so changes to the result may
    /// reach that list.
    /// </summary>
    public static List<AniDataData> GetUsedAniList(List<AniDataData> rows, ActorData actor) => Unbuilt.Reached(rows);

    /// <summary>
    /// Passes null and does not invoke loadCallBack, so callers must handle null and not wait for
    /// the callback.
    /// </summary>
    public ParticleEffectGripper? GetObject(
        string name,
        bool isGameOptionIgnore,
        Action<ParticleEffectGripper?>? loadCallBack
    ) => Unbuilt.Reached<ParticleEffectGripper?>(null);
}
