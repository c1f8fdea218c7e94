/*
 * Fills a row of two raid boss cards from a list of four raid groups and reads back what the
 * labels, colours, sprites and active flags say. The constructor sets up the data that the cards
 * look up: one level 20 hero as the current hero, the texts, one episode, and four raid groups
 * that each point to a normal raid. Each test then builds bare widgets with Row or Card, and calls
 * OnEnter with a row number and the list from Groups, or Init on a single card. The four raids are
 * chosen so that row 0 is all open and row 1 is all closed, each card for a different reason.
 */
namespace Aldmere.Tests;

/// <summary>
/// The raid form of a row of boss cards: each card at its place in the list, open only to a hero within its normal
/// raid's levels who has cleared its episode, and a row hidden when a raid at one of its places is locked.
/// </summary>
public sealed class RaidBossCardTests : PlayerStateTest
{
    /// <summary>
    /// Turns a row number into places in the list: row 1 starts at place 1 × 2 = 2 and so shows
    /// places 2 and 3, which hold groups 3 and 4.
    /// </summary>
    private const int CardsPerRow = 2;
    /// <summary>
    /// Lies inside the range 1 to 60 of three raids and below the minimum of 25 of raid 31, so that
    /// level alone closes only that one.
    /// </summary>
    private const int HeroLevel = 20;
    /// <summary>
    /// Nothing in this setup marks the episode as cleared, which is what keeps raid 41 closed
    /// although its levels suit the hero.
    /// </summary>
    private const int UnclearedEpisode = 1002;
    private const int LevelRangeText = 70011;
    private const int OpenText = 70078;
    private const int ClosedText = 70079;
    private const int OpensAfterText = 70095;
    private const int NormalText = 4015;
    private const int EpisodeName = 600002;

    public RaidBossCardTests()
    {
        // The hero's index and UserData.HeroIndex must both be 1, so that the current hero
        // resolves to this one and its level is the one compared.
        var hero = new ActorData();
        hero.user.m_index = 1;
        hero.setLevel(HeroLevel);
        State.ActorMng.SetActor(hero);
        State.UserData.HeroIndex = 1;
        // Interface texts are keyed through UiText, while the episode and raid names are keyed by
        // the plain number that the data rows refer to.
        Fill(
            LanguageDataManager.Instance,
            new { id = UiText(LevelRangeText), english = "Lv. {0}-{1}" },
            new { id = UiText(OpenText), english = "Open" },
            new { id = UiText(ClosedText), english = "Closed" },
            new { id = UiText(OpensAfterText), english = "After episode {1} on {0}" },
            new { id = UiText(NormalText), english = "Normal" },
            new { id = EpisodeName, english = "The Meadows" },
            new { id = 500001, english = "Ember Hall" },
            new { id = 500002, english = "Frost Vault" },
            new { id = 500003, english = "Mire Den" },
            new { id = 500004, english = "Gale Spire" }
        );
        Fill(MapEpisodeDataManager.Instance, new { index = UnclearedEpisode, episode_string = EpisodeName });
        Fill(
            RaidGroupDataManager.Instance,
            new
            {
                id = 1,
                raid_name = 500001,
                raid_normal_data = 11,
            },
            new
            {
                id = 2,
                raid_name = 500002,
                raid_normal_data = 21,
            },
            new
            {
                id = 3,
                raid_name = 500003,
                raid_normal_data = 31,
            },
            new
            {
                id = 4,
                raid_name = 500004,
                raid_normal_data = 41,
            }
        );
        // An episode of 0 means the raid asks for none. Raid 31 fails on level only and raid 41 on
        // episode only, so each closed card shows the effect of a single condition.
        Fill(
            RaidDataManager.Instance,
            Raid(11, minLevel: 1, maxLevel: 60, episode: 0, element: 1),
            Raid(21, minLevel: 1, maxLevel: 60, episode: 0, element: 2),
            Raid(31, minLevel: 25, maxLevel: 60, episode: 0, element: 3),
            Raid(41, minLevel: 1, maxLevel: 60, episode: UnclearedEpisode, element: 4)
        );
    }

    [Fact]
    public void EachCardShowsTheRaidAtItsPlace_OpenOnlyWithinItsLevelsAndAfterItsEpisode()
    {
        var row = Row();

        row.OnEnter(1, Groups());

        // Places count from 0 and group ids from 1, so the first card of row 1 has Index 2 and
        // shows group 3, Mire Den.
        var (tooHigh, episodeAhead) = (row.BossInfos[0], row.BossInfos[1]);
        Assert.True(row.GameObject.ActiveSelf);
        Assert.Equal((2, "Mire Den"), (tooHigh.Index, tooHigh.Lb_RaidName!.Text));
        Assert.Equal(("Closed", "Lv. 25-60"), (tooHigh.Lb_EnterCondition!.Text, tooHigh.Lb_EnterConditionLvDesc!.Text));
        Assert.Equal((true, false), (tooHigh.go_Dim!.ActiveSelf, tooHigh.Spr_Element!.GameObject.ActiveSelf));
        // Red marks the condition that is not met: the level line on this card, the episode line
        // on the next.
        Assert.Equal(GameUtility.GetColor(eUICOLOR.RED), tooHigh.Lb_EnterConditionLvDesc.Color);
        Assert.Equal((3, "Closed"), (episodeAhead.Index, episodeAhead.Lb_EnterCondition!.Text));
        Assert.Equal(GameUtility.GetColor(eUICOLOR.RED), episodeAhead.Lb_EnterConditionEpDesc!.Color);
        // The text's {1} takes the episode's number and name and its {0} the difficulty; index
        // 1002 is told as 2, which gives "2: The Meadows" and "Normal".
        Assert.Equal("After episode 2: The Meadows on Normal", episodeAhead.Lb_EnterConditionEpDesc.Text);
        Assert.True(episodeAhead.go_Dim!.ActiveSelf);

        // The same two cards are filled a second time, so everything the closed state set must be
        // undone: the dim goes off, the element comes back and the colours change.
        row.OnEnter(0, Groups());

        var (open, alsoOpen) = (row.BossInfos[0], row.BossInfos[1]);
        Assert.Equal(("Open", "Ember Hall", 0), (open.Lb_EnterCondition!.Text, open.Lb_RaidName!.Text, open.Index));
        Assert.Equal((false, true), (open.go_Dim!.ActiveSelf, open.Spr_Element!.GameObject.ActiveSelf));
        // The icon and the glow both follow raid_element: 1 gives fire with light_008, and 2, on
        // the card beside it, gives water with light_010.
        Assert.Equal(
            ("icon_type_fire_001", "light_008"),
            (open.Spr_Element.SpriteName, open.Spr_ElementEff!.SpriteName)
        );
        // Met conditions have a colour each, white for the levels and blue for the episode.
        Assert.Equal(Color.White, open.Lb_EnterConditionLvDesc!.Color);
        Assert.Equal(GameUtility.GetColor(eUICOLOR.BLUE), open.Lb_EnterConditionEpDesc!.Color);
        Assert.Equal(
            ("icon_type_water_001", "light_010"),
            (alsoOpen.Spr_Element!.SpriteName, alsoOpen.Spr_ElementEff!.SpriteName)
        );
        Assert.False(open.GoNewIcon!.ActiveSelf);
    }

    [Fact]
    public void ALockedRaidHidesItsWholeRow_AndTheRowsOtherCardIsStillFilled()
    {
        // The 3 names a group id, not a place: group 3 stands at place 2, and it is the card at
        // place 3 that is still filled below.
        Details((BasisType.RaidModeLocks, 3, "1"));
        var row = Row();

        row.OnEnter(1, Groups());

        Assert.False(row.GameObject.ActiveSelf);
        // The locked card is left as it was built, with an empty name and Index 0, because it is
        // passed over before its place is set.
        Assert.Equal(("", 0), (row.BossInfos[0].Lb_RaidName!.Text, row.BossInfos[0].Index));
        Assert.Equal(("Gale Spire", 3), (row.BossInfos[1].Lb_RaidName!.Text, row.BossInfos[1].Index));
    }

    [Fact]
    public void AGroupWithoutItsRaidRowsOnlyTakesItsPlace()
    {
        var card = Card("Lonely");
        card.Lb_RaidName!.Text = "before";

        // Group 99 has no row in the group table, so Init stores the place 5 and stops before the
        // name. A null group stops earlier still: the 6 is not stored and Index stays 5.
        card.Init(new CRaidGroupInfo { m_group_id = 99 }, 5);
        card.Init(null, 6);

        Assert.Equal((5, "before"), (card.Index, card.Lb_RaidName.Text));
    }

    /// <summary>
    /// Interface texts share one table with the names, set apart by the offset eSTRING_TYPE.UI; an
    /// id filled without it would not be found as an interface text.
    /// </summary>
    private static int UiText(int id) => (int)eSTRING_TYPE.UI + id;

    private static object Raid(int id, int minLevel, int maxLevel, int episode, int element) =>
        new
        {
            id,
            entrance_min_lv = minLevel,
            entrance_max_lv = maxLevel,
            condition_episode = episode,
            raid_element = element,
        };

    /// <summary>
    /// Ids run from 1 to 4 in list order, so a group's place is its id less one; the expected
    /// indices depend on that order.
    /// </summary>
    private static List<CRaidGroupInfo> Groups() =>
        [.. Enumerable.Range(1, 4).Select(group => new CRaidGroupInfo { m_group_id = (uint)group })];

    private static RaidBossLine Row()
    {
        var row = new GameObject("Row").AddComponent<RaidBossLine>();
        row.BossInfos = [.. Enumerable.Range(0, CardsPerRow).Select(card => Card($"Card{card}"))];
        return row;
    }

    /// <summary>
    /// Gives the card each widget that the tests read. The objects are not parented to the row, so
    /// hiding the row is checked on the row's own object.
    /// </summary>
    private static RaidBossInfo Card(string name)
    {
        var card = new GameObject(name).AddComponent<RaidBossInfo>();
        card.go_Dim = new GameObject("Dim");
        card.GoNewIcon = new GameObject("New");
        card.Lb_RaidName = new GameObject("Name").AddComponent<Label>();
        card.Lb_EnterCondition = new GameObject("Condition").AddComponent<Label>();
        card.Lb_EnterConditionLvDesc = new GameObject("Levels").AddComponent<Label>();
        card.Lb_EnterConditionEpDesc = new GameObject("Episode").AddComponent<Label>();
        card.Spr_Element = new GameObject("Element").AddComponent<Sprite>();
        card.Spr_ElementEff = new GameObject("ElementGlow").AddComponent<Sprite>();
        return card;
    }
}
