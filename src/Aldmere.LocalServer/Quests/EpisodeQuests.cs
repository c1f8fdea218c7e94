namespace Aldmere.LocalServer;

/// <summary>
/// The quests of an episode. This server keeps no quest progress, so every quest of the episode stands open with
/// nothing counted yet, and none can be finished or rewarded.
/// </summary>
public sealed class EpisodeQuests : IFeature
{
    private const string EpisodeKey = "1";
    private const string QuestsKey = "1";
    private const string QuestKey = "1";

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        var lobby = setup.Lobby;
        commands.Add(Protocol.QUEST_LIST, context => List(context, lobby));
        commands.Add(Protocol.REQUEST_QUEST_REWARD, context => Reward(context, lobby));
    }

    /// <summary>The episode's quests; the client adds the collection quests of the hero's class itself.</summary>
    public static ChangeQuestIdListPacket[] QuestsOf(int episode) =>
        [
            .. QuestDataManager
                .Instance.EntireItems.Where(row =>
                    row.quest_Epsiode == episode && row.quest_Conditon != eQUEST_CONDITON.COLLECT_EQUIP_CLEAR
                )
                .Select(row => new ChangeQuestIdListPacket
                {
                    quest_id = row.id,
                    episode_id = episode,
                    quest_condition = (int)row.quest_Conditon,
                    quest_cur_count = 0,
                    quest_max_count = row.quest_condition_count,
                    quest_state = (int)UserQuestState.ING,
                }),
        ];

    private static void List(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is null)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var episode = context.Parameters.GetInt(EpisodeKey);
        context.Reply(new() { [QuestsKey] = QuestsOf(episode).ToWire() });
    }

    /// <summary>A quest that is not finished has no reward to take.</summary>
    private static void Reward(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is null)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var quest = context.Parameters.GetInt(QuestKey);
        context.Fail(QuestDataManager.Instance.Get(quest) is null ? ResultCode.BAD_REQUEST : ResultCode.QUEST_ING);
    }
}
