/*
 * Fills the team loading panel from ally and enemy lists in VData and checks which hero lands on
 * which card. The constructor mounts a bare panel with three cards a side and sets the player's
 * own index, by which the panel tells the player from the mates. The lists have to be in place
 * before Init, which reads them and sets the title, cards and visibility in one call.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>
/// A team match's loading screen: the player on the first card of its side, the other allies after it in their
/// order, the enemies in theirs, and a card without a hero hidden.
/// </summary>
public sealed class TeamLoadingTests : AlertFixture
{
    private const long OwnIndex = 7;
    private const string Template = "Town/PvP/Loading/PvPTeamLoadingPanel";

    private const string Card = """
        <Widget script="PvPTeamLoadingUserItem"><Label bind="LblName" /><Label bind="LblJob" /></Widget>
        """;

    /// <summary>
    /// Repeating a bind name fills an array in the order of the markup, so EmblemAlly and
    /// EmblemEnemy get three cards each.
    /// </summary>
    private static readonly string BarePanel = $"""
        <Widget script="PvPLoadingPanel">
          <Label bind="LblTitle" />
          <Widget bind="EmblemAlly">{Card}</Widget><Widget bind="EmblemAlly">{Card}</Widget><Widget bind="EmblemAlly">{Card}</Widget>
          <Widget bind="EmblemEnemy">{Card}</Widget><Widget bind="EmblemEnemy">{Card}</Widget><Widget bind="EmblemEnemy">{Card}</Widget>
        </Widget>
        """;

    public TeamLoadingTests()
    {
        Profile.Write("assets/UI/" + Template + ".prefab", BarePanel);
        Resources.MountFolder(Profile["assets"]);
        VData.Instance.UserData.HeroIndex = OwnIndex;
    }

    [Fact]
    public void TheOtherAlliesFollowThePlayersCardInOrder_TheEnemiesFillTheirs_AndEmptyCardsHide()
    {
        var pvp = VData.Instance.PvP;
        // The player comes second in the list, so the order Ashby, Corra after the first card
        // shows that the player was taken out and the others closed up.
        pvp.LoadingAllyDataList = [Hero(11, "Ashby"), Hero(OwnIndex, "Own"), Hero(12, "Corra")];
        // Two enemies for three cards leave the last one without a hero, and it is hidden.
        pvp.LoadingEnemyDataList = [Opponent(21, "Dunmore"), Opponent(22, "Elsin", eREQUIREMENT_CLASS.NONE)];
        var panel = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponent<PvPLoadingPanel>()!;

        panel.Init(ePVP_MODE_TYPE.TEAM_GAME);

        Assert.Equal(66006.ToText(eSTRING_TYPE.UI), panel.LblTitle!.Text);
        var allies = panel.EmblemAlly!;
        Assert.Equal(["Lv.3 Ashby", "Lv.3 Corra"], allies.Skip(1).Select(card => card.LblName!.Text));
        var enemies = panel.EmblemEnemy!;
        Assert.Equal("Lv.3 Dunmore", enemies[0].LblName!.Text);
        // Elsin's class is NONE, so the card falls back to the last hero class, MAGICIAN.
        Assert.Equal(eREQUIREMENT_CLASS.MAGICIAN.ToClassName(), enemies[1].LblJob!.Text);
        Assert.False(enemies[2].GameObject.ActiveSelf);
    }

    /// <summary>
    /// The last class differs from the default SWORDMAN, so the job text reveals which of the two
    /// fields was read.
    /// </summary>
    private static CBattleHeroInfo Hero(
        long index,
        string name,
        eREQUIREMENT_CLASS heroClass = eREQUIREMENT_CLASS.SWORDMAN
    ) =>
        new()
        {
            m_index = index,
            m_name = name,
            m_level = 3,
            m_templateID = heroClass,
            m_lastHeroClass = (int)eREQUIREMENT_CLASS.MAGICIAN,
        };

    private static CPvP_OpponentInfo Opponent(
        long index,
        string name,
        eREQUIREMENT_CLASS heroClass = eREQUIREMENT_CLASS.SWORDMAN
    ) => new() { m_hero_info = Hero(index, name, heroClass) };
}
