namespace Aldmere;

public partial class ParticleEffectManager
{
    public static List<AniDataData> GetUsedAniList(List<AniDataData> rows, ActorData actor) => Unbuilt.Reached(rows);
}
