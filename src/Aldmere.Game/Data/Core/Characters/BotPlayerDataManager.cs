/*
 * Serves bots by id, folding the ids of copies first, and keeps share bots in two lists by class
 * group. Index adds rows to the lists as they come, and OnLoaded then sorts each list by the order
 * in which the group's enum declares its classes. ClearData empties the lists with the table.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>The bots by id, and the share bots of each class group.</summary>
public sealed class BotPlayerDataManager()
    : DataTable<BotPlayerDataManager, BotPlayerData>(ResourceType.BotPlayerDataDB, row => row.id)
{
    /// <summary>
    /// Copies of a bot differ by multiples of this: 30,000,007 folds to 7, while 10,000,000 itself
    /// is not above the range and stays as it is.
    /// </summary>
    private const int BotIdRange = 10_000_000;

    private static readonly int[] Group1Order = DeclaredOrder<eGroup1_CLASS>();
    private static readonly int[] Group2Order = DeclaredOrder<eGroup2_CLASS>();

    private List<BotPlayerData> group1ShareBot = [];
    private List<BotPlayerData> group2ShareBot = [];

    /// <summary>Folds the id of one of a bot's many copies back onto its row.</summary>
    public static int Id2BotID(int id) => id > BotIdRange ? id % BotIdRange : id;

    public override BotPlayerData? Get(int id) => base.Get(Id2BotID(id));

    public override bool ContainsKey(int id) => base.ContainsKey(Id2BotID(id));

    public override bool TryGetValue(int id, [NotNullWhen(true)] out BotPlayerData? row) =>
        base.TryGetValue(Id2BotID(id), out row);

    public List<BotPlayerData> GetShareBotList(bool isGroup1) => isGroup1 ? group1ShareBot : group2ShareBot;

    public override void ClearData()
    {
        base.ClearData();
        group1ShareBot.Clear();
        group2ShareBot.Clear();
    }

    protected override void Index(BotPlayerData row, bool isNew)
    {
        // Classes outside the first group go to the second list, even those that its enum does not
        // declare.
        if (isNew && row.pvp_grade == 0)
            GetShareBotList(Group1Order.Contains(row.character_class)).Add(row);
    }

    protected override void OnLoaded()
    {
        // The sort key counts the classes listed before the bot's own, and OrderBy is stable, so
        // bots of one class keep the order in which they were added.
        group1ShareBot = SortedByClass(group1ShareBot, Group1Order);
        group2ShareBot = SortedByClass(group2ShareBot, Group2Order);
    }

    /// <summary>Bots of a class that the group does not list go last.</summary>
    private static List<BotPlayerData> SortedByClass(List<BotPlayerData> bots, int[] order) =>
        [.. bots.OrderBy(bot => order.TakeWhile(listed => listed != bot.character_class).Count())];

    /// <summary>
    /// Sorts by metadata token because GetFields promises no order; the IsLiteral test drops the
    /// enum's instance value field, and the cast needs an enum based on int.
    /// </summary>
    private static int[] DeclaredOrder<TGroup>()
        where TGroup : Enum =>
        [
            .. typeof(TGroup)
                .GetFields()
                .Where(member => member.IsLiteral)
                .OrderBy(member => member.MetadataToken)
                .Select(member => (int)member.GetRawConstantValue()!),
        ];
}
