/*
 * Keeps a player's identity, currencies and tickets as plain settable values, with no range checks
 * on assignment. The hero list and the methods hold no logic of their own: each goes through
 * Unbuilt.Reached, those with a result passing an empty, zero or false fallback.
 */
namespace Aldmere;

public partial class UserData
{
    public long AccountIndex { get; set; }
    public long HeroIndex { get; set; }
    public eCAMP Camp { get; set; }
    public long Gold { get; set; }
    public int Ruby { get; set; }
    public int ActionPoint { get; set; }
    public int SkillPoint { get; set; }
    public int TowerOfChallengeTicket { get; set; }
    public int WorldBossTicket { get; set; }
    public IEnumerable<ActorData> MyHeroes => Unbuilt.Reached(Array.Empty<ActorData>());

    public ActorData GetActor() => Unbuilt.Reached(new ActorData());

    public long GetPoint(eREWARD_TYPE type) => Unbuilt.Reached(0L);

    public bool HasMailPackage(int shopId, ePRODUCT_TYPE type) => Unbuilt.Reached(false);

    public void InitMyActor(CMyHeroInfo heroInfo, bool isNetwork) => Unbuilt.Reached();
}
