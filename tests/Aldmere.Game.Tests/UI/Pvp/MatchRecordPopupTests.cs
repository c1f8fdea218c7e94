/*
 * Opens the match record popup on bare markup and reads back which frame, title and card details a
 * record leads to. The constructor mounts the markup, loads one computer hero's row and sets the
 * player's own index, and the card rules depend on the last two. Each test then builds a
 * RecordLast10, passes it through Open and inspects the popup's bound widgets.
 */
using AldNet;
using AldNet.PvP;

namespace Aldmere.Tests;

/// <summary>A past match's popup: its frame and title by the kind of match, and what each player's card shows.</summary>
public sealed class MatchRecordPopupTests : AlertFixture
{
    private const long OwnIndex = 7;
    private const int BotRow = 101;
    private const int BotName = 590000101;

    /// <summary>
    /// One card's markup, placed in both frames below for ally and enemy alike, so the single and
    /// the team frame bind the same widgets.
    /// </summary>
    private const string Card = """
        <Widget script="PvPMatchingRecordPopupUserItem">
          <Label bind="LblName" /><Label bind="LblGuildName" /><Sprite bind="SprEmblem" />
          <Widget bind="GoDetailInfoBtn" /><Widget bind="LblEscape" />
        </Widget>
        """;

    private static readonly string BarePopup = $"""
        <Widget script="PvPMatchingRecordPopup">
          <Label bind="LblTitle" /><Sprite bind="SprVersus" />
          <Widget bind="FrameIndiv" script="PvPMatchingIndivFrame">
            <Label bind="LblMatchType" />
            <Widget bind="EmblemAlly">{Card}</Widget><Widget bind="EmblemEnemy">{Card}</Widget>
          </Widget>
          <Widget bind="FrameTeam" script="PvPMatchingTeamFrame">
            <Label bind="LblMatchScoreAlly" /><Label bind="LblMatchScoreEnemy" />
            <Widget bind="EmblemAlly">{Card}</Widget><Widget bind="EmblemEnemy">{Card}</Widget>
          </Widget>
        </Widget>
        """;

    public MatchRecordPopupTests()
    {
        Profile.Write("assets/UI/" + PvPMatchingRecordPopupState.Template + ".prefab", BarePopup);
        Resources.MountFolder(Profile["assets"]);
        BotPlayerDataManager.Instance.LoadInEditor(new BotPlayerData { id = BotRow, name = BotName });
        // The card compares against this index to know the player's own entry, so it has to be set
        // before a popup opens.
        VData.Instance.UserData.HeroIndex = OwnIndex;
    }

    [Fact]
    public void AFriendlyRecordShowsTheDuelsFrameUnderTheFriendlyTitle_AndATeamRecordTheTeamsFrame()
    {
        var duel = Open(
            new RecordLast10
            {
                type = PvpPlayType.FRIENDLY,
                win = 1,
                enemy_1 = Player(9),
            }
        );
        Assert.True(duel.FrameIndiv!.GameObject.ActiveSelf);
        Assert.False(duel.FrameTeam!.GameObject.ActiveSelf);
        // The popup's title and the frame's match type are separate texts: 55051 heads the popup
        // while 55020 names the kind of match inside the frame.
        Assert.Equal(55051.ToText(eSTRING_TYPE.UI), duel.LblTitle!.Text);
        Assert.Equal(55020.ToText(eSTRING_TYPE.UI), duel.FrameIndiv.LblMatchType!.Text);

        // This record leaves its player entries unset, so the team's frame also has to come up
        // without anyone to show.
        var team = Open(
            new RecordLast10
            {
                type = PvpPlayType.PVP_3ON3,
                win = 0,
                ally_point = 1,
                enemy_point = 3,
            }
        );
        Assert.False(team.FrameIndiv!.GameObject.ActiveSelf);
        Assert.Equal(55053.ToText(eSTRING_TYPE.UI), team.LblTitle!.Text);
        // The match was lost 1 to 3, so the enemy's score takes the winner's blue gradient and the
        // ally's takes the orange one.
        Assert.Equal(Color.FromBytes(153, 234, 255), team.FrameTeam!.LblMatchScoreEnemy!.GradientTop);
        Assert.Equal(Color.FromBytes(255, 189, 142), team.FrameTeam.LblMatchScoreAlly!.GradientTop);
    }

    public static TheoryData<long, string, bool> Opponents =>
        new()
        {
            // another player: the detail button, and a guild name with the mark of none counts as none
            { 9, "#", true },
            // the player's own entry, and a computer hero named from its row: no detail button
            { OwnIndex, "Lantern Guard", false },
            { -BotRow, "", false },
        };

    [Theory]
    [MemberData(nameof(Opponents))]
    public void AnOpponentsCardOffersItsDetailsOnlyForAnotherPerson(long index, string guild, bool hasDetails)
    {
        var opponent = Player(index);
        opponent.guild_name = guild;
        var card = Open(new RecordLast10 { type = PvpPlayType.PVP_1ON1, enemy_1 = opponent }).FrameIndiv!.EmblemEnemy!;

        Assert.Equal(hasDetails, card.GoDetailInfoBtn!.ActiveSelf);
        // A guild name needs more than one character to count: "#" has one and "" has none, so
        // both give the text 100008356 and the no-guild emblem, while "Lantern Guard" is shown as
        // it is.
        var hasGuild = guild.Length > 1;
        Assert.Equal(hasGuild ? guild : 100008356.ToText(), card.LblGuildName!.Text);
        Assert.Equal(hasGuild, card.SprEmblem!.SpriteName != PvPMatchingRecordPopupUserItem.NoGuildEmblem);
        // A negative index points at a computer hero's row, here -101 at row 101, and that row's
        // name replaces the "Rowan" carried by the record.
        Assert.Equal(index < 0 ? BotName.ToText() : "Rowan", card.LblName!.Text);
    }

    /// <summary>
    /// Opens the popup for a record and returns its view. The two frames let the state build its
    /// view before PopupMng is read; a second call in one test yields the new record's popup.
    /// </summary>
    private PvPMatchingRecordPopup Open(RecordLast10 record)
    {
        Screen.CloseAddPopup(typeof(PvPMatchingRecordPopupState), record);
        Frames(2);
        return ((PvPMatchingRecordPopupState)Screen.Popup!).PopupMng!;
    }

    private static RecordSimple Player(long index) =>
        new()
        {
            index = index,
            name = "Rowan",
            level = 12,
            requirement_class = eREQUIREMENT_CLASS.THIEF,
        };
}
