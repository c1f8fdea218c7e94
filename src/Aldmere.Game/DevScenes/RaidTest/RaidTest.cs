using System.Collections;

namespace Aldmere;

/// <summary>
/// A stand-alone scene for a raid's entry without its lobby: it moves to the entry and then the lobby server, looks
/// up the account's swordsman, magician and thief, and a moment later enters the raid's ready state. Nothing in the
/// game opens it.
/// </summary>
public sealed class RaidTest : Behaviour
{
    private const float EntryDelay = 0.5f;
    private const float LobbyDelay = 1;
    private const float HeroesDelay = 1.5f;
    private const float ReadyDelay = 2.5f;

    /// <summary>The harness that woke last.</summary>
    public static RaidTest? Instance { get; private set; }

    /// <summary>Kept for the stored scene, like the raid's and rooms' ids below; nothing reads them.</summary>
    public int SelectHero { get; set; } = 1;

    public int RaidIndex { get; set; }

    public int Room_uid { get; set; }

    public int room_id { get; set; }

    public List<int> RaidList { get; set; } = [];

    public List<long> RoomList { get; set; } = [];

    public ActorData? SwordmanActorData { get; private set; }

    public ActorData? MagicainActorData { get; private set; }

    public ActorData? ThiefActorData { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        Invoke(nameof(Connet), EntryDelay);
        Invoke(nameof(Connet1), LobbyDelay);
        Invoke(nameof(Connet2), HeroesDelay);
    }

    public void Connet() => NetworkManager.Instance.ConnectEntry();

    public void Connet1() => NetworkManager.Instance.ConnectLobby();

    /// <summary>The account's heroes of the three classes, none where it has none, and the raid's ready state after a wait.</summary>
    public void Connet2()
    {
        var user = VData.Instance.UserData;
        SwordmanActorData = user.GetMyHeroActorOrDefault(eREQUIREMENT_CLASS.SWORDMAN, isNetwork: true);
        MagicainActorData = user.GetMyHeroActorOrDefault(eREQUIREMENT_CLASS.MAGICIAN, isNetwork: true);
        ThiefActorData = user.GetMyHeroActorOrDefault(eREQUIREMENT_CLASS.THIEF, isNetwork: true);
        StartRoutine(EnterReadyLater());
    }

    /// <summary>Does nothing; kept for the stored scene.</summary>
    public void UpdateRaidPacketTest() { }

    private static IEnumerator EnterReadyLater()
    {
        yield return new WaitForSeconds(ReadyDelay);
        GameStateManager.Instance.SetNextState(typeof(RaidState_Ready));
    }
}
