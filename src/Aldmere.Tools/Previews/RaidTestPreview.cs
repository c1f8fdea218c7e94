using Aldmere.LocalServer;
using AldNet;
using Microsoft.Data.Sqlite;

namespace Aldmere.Tools;

/// <summary>
/// Shows the raid-entry harness at work as a developer would use it: against the game's own server, a guest's hero of
/// the first raid's level, with the raid's episode behind him, is in the game and has made and started a room of the
/// raid before the harness wakes, so that its jump into the raid's ready state finds a raid to enter.
/// </summary>
public sealed class RaidTestPreview : IPreviewKind
{
    private const string HeroName = "Raidwarden";
    private const int HeroFace = 1;
    private const int FullStars = 3;

    private PreviewServer? server;
    private GameObject? harness;
    private Task? entry;

    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponentInChildren<RaidTest>(includeInactive: true) is null)
            return null;

        server = PreviewServer.Start();
        var staged = EngineObject.Instantiate(template);
        harness = staged.GetComponentInChildren<RaidTest>(includeInactive: true)!.GameObject;
        harness.SetActive(false);
        return staged;
    }

    public bool IsWaiting(GameObject staged)
    {
        entry ??= EnterARoom();
        if (!entry.IsCompleted)
            return true;

        entry.GetAwaiter().GetResult();
        harness?.SetActive(true);
        return false;
    }

    private async Task EnterARoom()
    {
        var requests = NetworkManager.Instance;
        await NetworkTest.LogIn();
        await requests.RequestCharacterCreate(HeroName, (int)eREQUIREMENT_CLASS.SWORDMAN, HeroFace);
        ConnectionManager.Instance.OnTitle();
        var raid = RaidDataManager.Instance.Get(ChooseTheFirstRaid())!;
        server!.Edit(data => ReadyForTheRaid(data, raid));
        await NetworkTest.LogIn();
        var join = requests.RequestJoinGame((int)VData.Instance.UserData.HeroIndex);
        await Await.Until(() => VData.Instance.UserData.GetActorOrNull() is not null);
        GameStateManager.Instance.SetNextStateImmediately(typeof(TownState_Running));
        VData.Instance.EpisodeMng.IsLoadComplete = true;
        await join;

        // The room's pushes answer the making and the start, as the raid's screens expect, so the preview waits for
        // what each brings; as the room's screen does at the start, the raid to enter becomes the room's.
        ChooseTheFirstRaid();
        requests.RequestRaidMakeRoom(raid.id, isSecret: false, isTutorial: false, tutorialIdx: 0).WrapNetworkErrors();
        var raids = VData.Instance.Raid;
        await Await.Until(() => raids.RoomInfo is not null);
        requests.RequestRaidStart().WrapNetworkErrors();
        await Await.Until(() => !ConnectionManager.Instance.HasResponseQueue(Protocol.REQ_RaidStart.Key));
        raids.RaidIdx = raids.RoomInfo!.m_raid_id;
    }

    /// <summary>The raid lobby's first group at its first difficulty, as a player who opens the lobby finds it chosen.</summary>
    private static int ChooseTheFirstRaid()
    {
        var raids = VData.Instance.Raid;
        raids.SetRaidList([.. RaidGroupDataManager.Instance.EntireItems.Select(row => new CRaidGroupInfo(row))]);
        return raids.GetSelectRaidIndex();
    }

    /// <summary>The raid's level reached, with the experience at which it begins, and its episode cleared.</summary>
    private static void ReadyForTheRaid(SqliteTransaction data, RaidData raid)
    {
        data.Execute(
            "UPDATE heroes SET level = $level, exp = $exp WHERE name = $name",
            ("$level", raid.entrance_min_lv),
            ("$exp", BasisType.NeedExp.GetInt(raid.entrance_min_lv)),
            ("$name", HeroName)
        );
        var heroId = Convert.ToInt32(data.Scalar("SELECT id FROM heroes WHERE name = $name", ("$name", HeroName)));
        var episode = ChapterBook.Episode(raid.condition_episode);
        foreach (var chapter in episode is null ? [] : ChapterBook.ChaptersOf(episode))
            ChapterProgress.MarkCleared(data, heroId, chapter.chapterIndex, FullStars);
    }
}
