namespace Aldmere.Tests;

/// <summary>
/// The banner of a guild just founded, as built, played on quarter-second frames: it names the guild and keeps popups
/// open while it plays; untouched it stands its time whole and then opens the guild's page; a tap fades it out at once
/// and opens the page as well. Either way the page is opened once and popups may close again.
/// </summary>
public sealed class GuildCreateEffectTests : BuiltContent
{
    private const string GuildName = "Stonewake";
    private const float StarvedFrame = 0.25f;
    private const int SlackFrames = 2;

    private static readonly List<string> Heard = [];

    public GuildCreateEffectTests()
    {
        Heard.Clear();
        AddUIRoot();
        UIStateManager.Instance.SetNextState(typeof(GuildScreen));
        EngineLoop.Step(StarvedFrame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBannerOpensTheGuildsPageOnceItHasPlayedOrBeenTapped(bool isTapped)
    {
        var screen = UIStateManager.Instance.GetCurState()!;
        var state = (GuildCreateEffectState)screen.AddPopup(typeof(GuildCreateEffectState), GuildName, null)!;
        EngineLoop.Step(StarvedFrame);
        var view = state.View!;
        Assert.Equal(GuildName, view.LblGuildName!.Text);
        Assert.Equal(["lock"], Heard);

        var opensAt = isTapped
            ? StarvedFrame + BasisType.AcquireEffectClickFadeOutTime.GetFloat()
            : BasisType.AcquireEffectDurationTime.GetFloat();
        if (isTapped)
            view.OnClick();

        var elapsed = StarvedFrame;
        while (!Heard.Contains("open"))
        {
            Assert.True(elapsed < opensAt + (SlackFrames * StarvedFrame), $"no page came after {elapsed} s");
            if (!isTapped && elapsed > BasisType.AcquireEffectFadeInTime.GetFloat())
                Assert.Equal(1, view.ta!.Value, 3);

            EngineLoop.Step(StarvedFrame);
            elapsed += StarvedFrame;
        }

        Assert.True(elapsed >= opensAt, $"the page came after {elapsed} s, before the banner's {opensAt} s");
        view.OnClick();
        EngineLoop.Step(StarvedFrame);
        Assert.Equal(["lock", "unlock", "open"], Heard);
    }

    /// <summary>A screen that notes whether popups may close, and the opening of the guild's page.</summary>
    private sealed class GuildScreen : UIState_Base
    {
        public override void OnEvent(EventMessage msg)
        {
            base.OnEvent(msg);
            if (msg.Msg == "SetLockClosePopupSetting")
                Heard.Add(msg.Params?.FirstOrDefault() is true ? "lock" : "unlock");
            else if (msg.Msg == "FirstGuildOpen")
                Heard.Add("open");
        }
    }
}
