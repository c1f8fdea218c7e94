using AldNet;
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere.Tests;

/// <summary>
/// The team room's press on the one member not ready counts its thirty seconds on the real clock, and every member
/// but the player, a computer hero too, offers the button that asks it to get ready.
/// </summary>
public sealed class TeamRoomPromptTests : AlertFixture
{
    private const long OwnHero = 11;

    public TeamRoomPromptTests() => VData.Instance.UserData.HeroIndex = OwnHero;

    public override void Dispose()
    {
        Time.TimeScale = 1;
        VData.Instance.PvP.ClearAlly();
        base.Dispose();
    }

    [Fact]
    public void ThePromptCountsRealTimeWhileTheGameRunsSlow()
    {
        var panel = RoomWithOneMemberNotReady();
        var wait = new BasicPopupParam("", BUTTONTYPE.OK, null, null, "", "", "", false, false, false);
        var prompt = (PvPRoomPushReadyPopupState)Screen.AddPopup(typeof(PvPRoomPushReadyPopupState), wait)!;
        panel.PushAlert = prompt;
        Time.TimeScale = 0.5f;

        EngineLoop.Run(20);

        Assert.Equal(10, prompt.RemainSec, 0);
        Assert.Same(prompt, panel.PushAlert);
    }

    [Theory]
    [InlineData(22, true)] // another player
    [InlineData(-3, true)] // a computer hero
    [InlineData(OwnHero, false)] // the player itself
    public void EveryMemberButThePlayerOffersTheReadyReminder(long heroIndex, bool offered)
    {
        var card = Add<PvPRoomCharItem>("Card");
        card.go_ReqReady = Add<Widget>("Remind", card.Transform).GameObject;
        var member = new ActorData();
        member.user.m_index = heroIndex;

        card.Init(0, null, Add<PlayerUnit>("Figure"), 0, 0, member);

        Assert.Equal(offered, card.go_ReqReady.ActiveSelf);
    }

    /// <summary>Three members, the first two ready and the third still in the shop.</summary>
    private PvPRoomPanel RoomWithOneMemberNotReady()
    {
        var pvp = VData.Instance.PvP;
        pvp.SetAllyHeroes([
            new CBattleHeroInfo { m_index = 21 },
            new CBattleHeroInfo { m_index = 22 },
            new CBattleHeroInfo { m_index = 23 },
        ]);
        pvp.SetReadyState(0, PvPRoomCharReady.Ready);
        pvp.SetReadyState(1, PvPRoomCharReady.Ready);
        pvp.SetReadyState(2, PvPRoomCharReady.Shop);
        var panel = Add<PvPRoomPanel>();
        panel.CharItemArr = [.. Enumerable.Range(0, PvPRoomPanel.Slots).Select(_ => Add<PvPRoomCharItem>("Card"))];
        for (var slot = 0; slot < PvPRoomPanel.Slots; slot++)
            panel.CharItemArr[slot].Init(slot, null, null, 0, 0, null);

        Frames(1);
        return panel;
    }
}
