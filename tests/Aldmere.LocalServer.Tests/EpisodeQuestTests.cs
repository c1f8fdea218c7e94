namespace Aldmere.LocalServer.Tests;

/// <summary>The quests of an episode before any is worked on: open with nothing counted, and no reward yet.</summary>
public sealed class EpisodeQuestTests : IDisposable
{
    private const int Episode = 1;
    private const int KillQuest = 501;
    private const int CollectQuest = 502;
    private const int OtherEpisodeQuest = 601;

    private readonly TempFolder data = new();

    public EpisodeQuestTests()
    {
        KitRows.Load();
        Quest(KillQuest, Episode, eQUEST_CONDITON.EPISODE_MONSTER_KILL, 20);
        Quest(CollectQuest, Episode, eQUEST_CONDITON.COLLECT_EQUIP_CLEAR, 3);
        Quest(OtherEpisodeQuest, Episode + 1, eQUEST_CONDITON.CHAPTER_CLEAR, 1);
    }

    public void Dispose()
    {
        KitRows.Clear();
        QuestDataManager.Instance.ClearData();
        data.Dispose();
    }

    [Fact]
    public void AnEpisodeListsItsOwnQuestsRunningWithNothingCountedAndLeavesCollectionsToTheClient()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-quests");
        player.EnterTown("Edda");

        var quests = player.Ask(Protocol.QUEST_LIST, new() { ["1"] = Episode }).GetSFSArray("1")!;

        Assert.Equal(1, quests.Size());
        var quest = quests.GetSFSObject(0)!;
        Assert.Equal(
            (KillQuest, 0, 20, (int)UserQuestState.ING),
            (quest.GetInt("1"), quest.GetInt("4"), quest.GetInt("5"), quest.GetInt("6"))
        );
    }

    [Theory]
    [InlineData(KillQuest, 2071)]
    [InlineData(999, 16)]
    public void AQuestThatIsNotFinishedGivesNoReward(int quest, int expected)
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-quest-reward");
        player.EnterTown("Edda");

        Assert.Equal(expected, player.CodeOf(Protocol.REQUEST_QUEST_REWARD, new() { ["1"] = quest }));
    }

    private static void Quest(int id, int episode, eQUEST_CONDITON condition, int count) =>
        QuestDataManager.Instance.LoadInEditor(
            new QuestData
            {
                id = id,
                quest_Epsiode = episode,
                quest_Conditon = condition,
                quest_condition_count = count,
            }
        );
}
