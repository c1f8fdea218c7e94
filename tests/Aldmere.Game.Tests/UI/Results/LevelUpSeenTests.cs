namespace Aldmere.Tests;

/// <summary>
/// The level-up over a result, from the game's own template, on a starved machine: the frame that brings it in, loading
/// its pictures, lasts seconds of the clock, and each later frame a second of the clock for a third of a second of the
/// game's, in which its stats count up and its buttons come last. It goes by itself only once its buttons have stood
/// a while.
/// </summary>
public sealed class LevelUpSeenTests : BuiltContent
{
    /// <summary>The clock's seconds that a starved machine takes over the frame that brings the level-up in.</summary>
    private const float LoadingSeconds = 4;

    /// <summary>The clock's seconds that each later frame takes.</summary>
    private const float SlowFrame = 1;

    /// <summary>The clock's seconds within which the level-up goes by itself, however starved the machine.</summary>
    private const float MostStarvedSeconds = 30;

    [Fact]
    public void OnAStarvedMachineTheLevelUpGoesOnlyOnceItsButtonsHaveStood()
    {
        var screen = ScreenWithAHero();
        screen.AddPopup(typeof(LevelUpPopupState), LevelUpTest.ExpGain);
        Frames(1);
        var confirm = ((LevelUpPopupState)screen.Popup!).PopupMng!.ButtonFrame.Confirm;
        ((ManualClock)Time.Clock).Advance(LoadingSeconds);
        var opened = Time.RealtimeSinceStartup;
        float? buttonsAt = null;
        while (screen.Popup is not null)
        {
            ((ManualClock)Time.Clock).Advance(SlowFrame);
            EngineLoop.Step();
            Assert.True(Time.RealtimeSinceStartup - opened < MostStarvedSeconds, "the level-up did not go by itself");
            if (buttonsAt is null && screen.Popup is not null && confirm.GameObject.ActiveSelf)
                buttonsAt = Time.RealtimeSinceStartup;
        }

        Assert.True(buttonsAt is not null, "the level-up went before its buttons came");
        var stood = Time.RealtimeSinceStartup - buttonsAt.Value;
        Assert.True(stood >= PopupCloseTimer.WholeSeconds, $"the level-up went {stood:0.0} s after its buttons came");
    }

    private UIState_Base ScreenWithAHero()
    {
        AddUIRoot();
        UIStateManager.Instance.SetNextState(typeof(UIState_Base));
        Frames(1);
        VData.Instance.Init();
        VData.Instance.ActorMng.SetActor(
            new P_UserData { m_index = 1, m_templateID = eREQUIREMENT_CLASS.SWORDMAN },
            new P_PozData(),
            isNetwork: false
        );
        VData.Instance.UserData.HeroIndex = 1;
        LevelUpTest.RaiseCurrentCharacter();
        return (UIState_Base)UIStateManager.Instance.GetCurState()!;
    }
}
