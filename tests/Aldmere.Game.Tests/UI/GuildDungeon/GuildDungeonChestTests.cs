using AldNet;
using AldNet.GuildDungeon;

namespace Aldmere.Tests.UI.GuildDungeon;

/// <summary>The popup of a fallen boss's chest, and the season's reward table that names each badged rank.</summary>
public sealed class GuildDungeonChestTests : BuiltContent
{
    private const int ChestTitleText = 8407;
    private const int BadgedRanks = 3;

    /// <summary>The chest's popup lays out what it paid, under a title that names the dungeon last entered.</summary>
    [Fact]
    public void AChestsPopupShowsWhatItPaidUnderTheDungeonsName()
    {
        AddUIRoot();
        var dungeon = GuildDungeonDataManager
            .Instance.EntireItems.OfType<GuildDungeonData>()
            .First(row => row.chapter_string > 0);
        VData.Instance.GuildDungeon.CurrentDungeonInfo = new GuildDungeonInfo { ID = dungeon.id };
        GuildDungeonStateManager.Instance.SetGDungeonDicList();
        var paid = new CRewardList
        {
            m_lstReward =
            [
                new CRewardData(eREWARD_TYPE.GUILD_POINT, 0, 100, false),
                new CRewardData(eREWARD_TYPE.RUBY, 0, 10, false),
            ],
        };
        var record = new CommonRewardEffectData(
            "Guild dungeon reward",
            "",
            null,
            paid,
            CommonRewardEffectType.GuildDungeon,
            CommonRewardPopupDescType.RecvInven
        );
        var state = new CommonRewardEffectState();

        state.SetParams(record, new GuildDungeonReward());
        state.OnEnter();

        Assert.Equal(2, state.EffMng!.FxManager?.SlotList?.Count);
        var title = string.Format(ChestTitleText.ToText(eSTRING_TYPE.UI), dungeon.chapter_string.ToText());
        Assert.Equal(title, state.EffMng.LabelTitle!.Text);
    }

    /// <summary>
    /// A bracket of the first three ranks shows the badge of its last rank alone, so each covers one rank, and the
    /// badge names every rank that it pays.
    /// </summary>
    [Fact]
    public void EachBadgedBracketCoversOneRank()
    {
        var brackets = GuildDungeonRankRewardDataManager
            .Instance.EntireItems.OfType<GuildDungeonRankRewardData>()
            .OrderBy(row => row.guild_dungeon_rank)
            .ToList();
        var covered = brackets.Select((row, at) => (row, first: at == 0 ? 1 : brackets[at - 1].guild_dungeon_rank + 1));

        Assert.All(
            covered.Where(bracket => bracket.row.guild_dungeon_rank <= BadgedRanks),
            bracket => Assert.Equal(bracket.first, bracket.row.guild_dungeon_rank)
        );
    }
}
