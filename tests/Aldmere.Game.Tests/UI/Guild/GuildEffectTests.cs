namespace Aldmere.Tests;

/// <summary>
/// The guild's banner of a thing given, as built: it shows the line it is given, keeps popups open while it plays,
/// and a tap fades it out at once, after which popups may close again and the state that showed it goes.
/// </summary>
public sealed class GuildEffectTests : BuiltContent
{
    private const string Line = "Hearth of the Pack watches over you until the day ends.";
    private const float Frame = 1f / 60;

    private static readonly List<object?> Locks = [];

    public GuildEffectTests()
    {
        Locks.Clear();
        AddUIRoot();
        UIStateManager.Instance.SetNextState(typeof(GuildScreen));
        Frames(1);
    }

    [Fact]
    public void ATapFadesTheBannerOut_ThenPopupsMayCloseAndItsStateGoes()
    {
        var screen = UIStateManager.Instance.GetCurState()!;
        var state = (GuildEffectState)screen.AddPopup(typeof(GuildEffectState), Given(), Line)!;
        Frames(1);

        Assert.Equal(Line, state.View!.Board!.Text);
        Assert.Equal([true], Locks);
        Assert.True(screen.IsHaveSubPopup(typeof(GuildEffectState)));

        state.View.OnClick();
        EngineLoop.Run(BasisType.AcquireEffectClickFadeOutTime.GetFloat() + (Frame * 3));

        Assert.Equal([true, false], Locks);
        Assert.False(screen.IsHaveSubPopup(typeof(GuildEffectState)));
    }

    private static AcquireEffectInfo Given() =>
        new(
            new IconSlotInfo(IconTexCategory.Item, "", "Hearth of the Pack", Color.White, 0, true, true, eRARITY.NONE),
            "Hearth of the Pack",
            1,
            "",
            "",
            CommonRewardPopupDescType.None
        );

    /// <summary>A screen that notes every change to whether popups may close.</summary>
    private sealed class GuildScreen : UIState_Base
    {
        public override void OnEvent(EventMessage msg)
        {
            base.OnEvent(msg);
            if (msg.Msg == "SetLockClosePopupSetting")
                Locks.Add(msg.Params?.FirstOrDefault());
        }
    }
}
