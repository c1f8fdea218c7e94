/*
 * Adds heroes or hired figures one at a time, with a frame's wait after each one made so that the
 * work is spread out. Heroes go straight to the unit manager and are kept in dummyDict. Hired
 * figures take the stalls' own path: a record is stored, a template is requested, and
 * OnCompletedLoad makes the object later. Each test holds a network block under its own key while
 * it runs.
 */
namespace Aldmere;

// Load tests for developers, which fill the town with figures; nothing in the game calls them.
public sealed partial class PartTimerManager
{
    private const string NpcTestWait = "npc";
    private const string AlbaTestWait = "alba";
    private const float TestStartDelay = 1;
    private const int FirstClass = 1;
    private const int LastClass = 20;
    private const float TestHeroScale = 0.85f;
    private const float FullTurn = 360;
    private const long OneDayMilliseconds = 86_400_000;
    private static readonly Vector3 AlbaTurn = new(0, 140, 0);
    private static readonly string[] AlbaTemplates =
    [
        "SiegeRobe_Female_01_Normal_Stand_03",
        "Onassisstyle_Male_01_Normal_Stand_03",
        "Auctioneer",
    ];

    /// <summary>Puts heroes of random classes at random places of the town.</summary>
    public async Task TestCreateNpc(int count)
    {
        UIManager.Instance.SetNetworkBlock(true, NpcTestWait);
        await Await.Delay(TestStartDelay);
        for (var made = 0; made < count; made++)
        {
            // The index is the number of heroes kept so far. A hero that could not be made is not
            // stored, so the next turn tries the same index again, without waiting a frame.
            long index = dummyDict.Count;
            var actor = ActorManager.GetDefaultActor((eREQUIREMENT_CLASS)Rng.Range(FirstClass, LastClass + 1), false);
            var user = actor.user;
            user.m_name = GetPartTimerID(index);
            actor.user = user;
            var unit = GameUnitManager.Instance.CreatePlayer(index, actor, false, false, GameUnitType.Player);
            if (unit is null)
                continue;

            unit.SetPosition(TownSpawnDataManager.Instance.RandomPos());
            unit.SetRotation(Rng.Range(0, FullTurn));
            unit.SetScale(TestHeroScale);
            dummyDict[index] = actor;
            await Await.NextFrame();
        }

        UIManager.Instance.SetNetworkBlock(false, NpcTestWait);
    }

    /// <summary>Puts hired figures, with no tag, at random places of the town.</summary>
    public async Task TestCreateAlba(int count)
    {
        UIManager.Instance.SetNetworkBlock(true, AlbaTestWait);
        await Await.Delay(TestStartDelay);
        for (var made = 0; made < count; made++)
        {
            var position = TownSpawnDataManager.Instance.RandomPos();
            var template = AlbaTemplates[Rng.Range(0, AlbaTemplates.Length)];
            // Negative ids mark hired figures: with three records stored, the id is -4.
            // InitStallObject hides only ids of 1 or more, and GetFrustumManagedObjects returns
            // only negative ones.
            var id = -(stallInfoDict.Count + 1L);
            var name = UntaggedNamePrefix + template;
            var data = new PartTimerData(id, 0, -1, name, true, OneDayMilliseconds, 0, position, AlbaTurn, npcScale);
            // The record goes in before the request, because InitStallObject gives up when it
            // finds none.
            SetStallInfoDict(data);
            RequestTemplate(template + ResManager.TemplateSuffix, data, isDecorated: false);
            await Await.NextFrame();
        }

        UIManager.Instance.SetNetworkBlock(false, AlbaTestWait);
    }
}
