namespace Aldmere.Tests;

/// <summary>
/// Screens whose texts the rules name by id show exactly those texts, whichever words the content gives them, so
/// that a text of our own never stands where the rules name one.
/// </summary>
public sealed class NamedTextsTests : BuiltContent
{
    public NamedTextsTests() => AddUIRoot();

    [Theory]
    [InlineData("Town/Knights/KnightsPanel", "ErrandDailyPointsTitle", 151000134)]
    [InlineData("Town/Knights/KnightsPanel", "Dispatch", 151000180)]
    [InlineData("Town/Knights/KnightsPanel", "ErrandHelpQuestion", 151000138)]
    [InlineData("Town/Knights/KnightsPanel", "ErrandHelpAnswer", 151000139)]
    [InlineData("Town/Knights/KnightsPanel", "ErrandEvent", 161000053)]
    [InlineData("Town/Knights/KingdomRequestRewardPopup", "Ribbon", 140000130)]
    [InlineData("Town/Knights/KingdomRequestRewardPopup", "RewardPointsTitle", 151000134)]
    [InlineData("Town/Knights/KingdomRequestRewardPopup", "RewardPointsGainedTitle", 140000174)]
    [InlineData("Town/Knights/KingdomRequestRewardPopup", "CloseErrandReward", 140000140)]
    public void ATemplateShowsTheTextItsRulesName(string template, string widget, int text)
    {
        var built = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, template)!;

        var found = built.Transform.FindDescendant(widget)!;

        var shown = found.GameObject.GetComponentsInChildren<Label>(true).Select(label => label.Text);
        Assert.Contains(text.ToText(), shown);
    }

    [Theory]
    [InlineData(true, 140000062)]
    [InlineData(false, 140000064)]
    public void TheStallsSkinListIsTitledForChairsOrProps(bool isChair, int text)
    {
        var popup = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, StoreAlbaSkinPopupState.Template)!
            .GetComponent<StoreAlbaSkinPopup>()!;

        popup.Init(0, isChair);

        Assert.Equal(text.ToText(), popup.TitleLabel!.Text);
    }

    /// <summary>The lobby names its view, and its season line says whether the running season is of that view.</summary>
    [Theory]
    [InlineData(true, ePVP_MODE_TYPE.TEAM_GAME, 130000225, 55015)]
    [InlineData(false, ePVP_MODE_TYPE.INDIVIDUAL_GAME, 130000223, 55015)]
    [InlineData(false, ePVP_MODE_TYPE.TEAM_GAME, 130000223, 50521)]
    public void TheArenaLobbyIsTitledForItsView(bool team, ePVP_MODE_TYPE season, int title, int seasonLine)
    {
        VData.Instance.PvP.ShowTeamMode = team;
        VData.Instance.PvP.curSeasenType = season;
        var lobby = new PvPLobbyState();

        lobby.OnEnter();

        Assert.Equal(title.ToText(), lobby.TitleStr);
        Assert.Equal(seasonLine.ToText(eSTRING_TYPE.UI), lobby.PanelMng!.InfoFrame!.lbl_SeosenTitle!.Text);
    }

    /// <summary>The own frame stands on the raid's backdrop, and its cover for another mode's season on a copy of it.</summary>
    [Fact]
    public void TheArenaLobbysOwnFrameStandsOnItsBackdrop()
    {
        var lobby = new PvPLobbyState();

        lobby.OnEnter();
        Frames(2);

        var frame = lobby.PanelMng!.InfoFrame!;
        Assert.NotNull(frame.tex_bg!.Texture);
        Assert.Same(frame.tex_bg.Texture, frame.tex_bg_Dim!.Texture);
    }

    [Fact]
    public void TheDonorsRankingsRankColumnTakesItsNamedText()
    {
        var frame = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, "Town/Guild/SubPopup/Donation")!
            .GetComponentInChildren<GuildDonationFrame>(true)!;

        Assert.Equal(100007566.ToText(), frame.colRank.Text);
    }

    /// <summary>An event's reward names its goods as a shop's reward slot does, and any other kind with no name.</summary>
    [Theory]
    [InlineData(eREWARD_TYPE.GOLD, 98404)]
    [InlineData(eREWARD_TYPE.RUBY, 98410)]
    [InlineData(eREWARD_TYPE.ACTION_POINT, 98405)]
    [InlineData(eREWARD_TYPE.RANK_POINT, 20003)]
    [InlineData(eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET, 60116)]
    [InlineData(eREWARD_TYPE.DAILY_DUNGEON_TICKET, 60117)]
    [InlineData(eREWARD_TYPE.WORLD_BOSS_TICKET, 60118)]
    [InlineData(eREWARD_TYPE.SCUFFLES_TICKET, 0)]
    public void AnEventsRewardIsNamedAsItsRulesSay(eREWARD_TYPE kind, int text)
    {
        var named = EventMainRewardSlot.GetRewardName(new RewardData(kind, 0, 1, 0));

        Assert.Equal(text == 0 ? "" : text.ToText(eSTRING_TYPE.UI), named);
    }

    [Fact]
    public void TheMarketsFoodTabsTakeTheFoodKindsTexts()
    {
        var captions = ExchangeBuyWnd.CaptionsOf(eEXCHANGE_ENUM_TYPE.eFOOD_TYPE);

        Assert.Equal([100007975.ToText(), 100007976.ToText(), 100007977.ToText()], captions);
    }
}
