namespace Aldmere.LocalServer;

/// <summary>
/// The quests of an episode: listed with what the hero has counted towards each, and a finished quest's reward paid
/// once. Clearing chapters moves them on (see the chapter settlement).
/// </summary>
public sealed class EpisodeQuests : IFeature
{
    private const string EpisodeKey = "1";
    private const string QuestsKey = "1";
    private const string QuestKey = "1";

    public IEnumerable<string> Schema => [QuestProgress.Schema];

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        var lobby = setup.Lobby;
        commands.Add(Protocol.QUEST_LIST, context => List(context, lobby));
        commands.Add(Protocol.REQUEST_QUEST_REWARD, context => Reward(context, lobby));
    }

    private static void List(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var episode = context.Parameters.GetInt(EpisodeKey);
        context.Reply(new() { [QuestsKey] = QuestProgress.QuestsOf(context.Data, hero, episode).ToWire() });
    }

    /// <summary>Pays a finished quest of the hero's class once; a quest under way or already paid gives nothing.</summary>
    private static void Reward(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var id = context.Parameters.GetInt(QuestKey);
        if (QuestDataManager.Instance.Get(id) is not { } row || !QuestProgress.IsForClass(row, hero.ClassId))
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        var refusal = QuestProgress.StateOf(context.Data, hero, row) switch
        {
            UserQuestState.REWARDED => ResultCode.ALREADY_GET,
            UserQuestState.DONE when IsItem(row.Reward) && HeroPurse.IsBagFull(context.Data, hero) =>
                ResultCode.FULL_ITEM_INVENTORY,
            UserQuestState.DONE => null,
            _ => ResultCode.QUEST_ING,
        };
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        QuestProgress.MarkRewarded(context.Data, hero, id);
        HeroPurse.Pay(context.Data, hero, row.Reward, update, isFirstClear: false);
        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    private static bool IsItem(RewardData reward) => (eREWARD_TYPE)reward.rewardType == eREWARD_TYPE.ITEM;
}
