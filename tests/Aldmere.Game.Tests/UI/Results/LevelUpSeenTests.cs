namespace Aldmere.Tests;

/// <summary>
/// The level-up over a result, from the game's own template, at the game's pace and on a starved machine, where the
/// frame that brings it in, loading its pictures, lasts seconds of the clock, and each later frame a second of the
/// clock for a third of a second of the game's. Its stats count up and its buttons come last; it goes by itself only
/// once it has stood whole, buttons and all, for its seconds: five, or two in auto play.
/// </summary>
public sealed class LevelUpSeenTests : BuiltContent
{
    /// <summary>The clock's seconds that a starved machine takes over the frame that brings the level-up in.</summary>
    private const float StarvedLoadingSeconds = 4;

    /// <summary>The clock's seconds that each later frame of a starved machine takes.</summary>
    private const float StarvedFrame = 1;

    private const float PacedFrame = 1 / 60f;

    /// <summary>The clock's seconds within which the level-up goes by itself, however starved the machine.</summary>
    private const float MostStarvedSeconds = 30;

    private const float FiveSeconds = 5;

    /// <summary>How the machine runs, whether auto play is on, and the seconds the level-up stands whole.</summary>
    public static TheoryData<float, float, bool, float> Machines =>
        new()
        {
            { PacedFrame, 0, false, FiveSeconds },
            { PacedFrame, 0, true, LevelUpPopup.AutoCloseSeconds },
            { StarvedFrame, StarvedLoadingSeconds, false, FiveSeconds },
            { StarvedFrame, StarvedLoadingSeconds, true, LevelUpPopup.AutoCloseSeconds },
        };

    [Theory]
    [MemberData(nameof(Machines))]
    public void TheLevelUpGoesByItselfOnlyOnceItHasStoodWholeForItsSeconds(
        float frame,
        float loadingSeconds,
        bool isAutoPlay,
        float seconds
    )
    {
        var screen = ScreenWithAHero();
        DungeonAutoPlayManager.Instance.IsAutoPlay = isAutoPlay;
        try
        {
            var stood = SecondsStoodWhole(screen, frame, loadingSeconds);
            Assert.True(stood >= seconds, $"the level-up went {stood:0.00} s after its buttons came, not {seconds} s");
            Assert.True(stood <= seconds + 2 * frame, $"the level-up stood {stood:0.00} s whole, past its {seconds} s");
        }
        finally
        {
            DungeonAutoPlayManager.Instance.IsAutoPlay = false;
        }
    }

    /// <summary>Opens the level-up and plays frames of that length until it goes by itself; tells how long it stood whole.</summary>
    private static float SecondsStoodWhole(UIState_Base screen, float frame, float loadingSeconds)
    {
        screen.AddPopup(typeof(LevelUpPopupState), LevelUpTest.ExpGain);
        Frames(1);
        var confirm = ((LevelUpPopupState)screen.Popup!).PopupMng!.ButtonFrame.Confirm;
        ((ManualClock)Time.Clock).Advance(loadingSeconds);
        var opened = Time.RealtimeSinceStartup;
        float? buttonsAt = null;
        while (screen.Popup is not null)
        {
            ((ManualClock)Time.Clock).Advance(frame);
            EngineLoop.Step();
            Assert.True(Time.RealtimeSinceStartup - opened < MostStarvedSeconds, "the level-up did not go by itself");
            if (buttonsAt is null && screen.Popup is not null && confirm.GameObject.ActiveSelf)
                buttonsAt = Time.RealtimeSinceStartup;
        }

        Assert.True(buttonsAt is not null, "the level-up went before its buttons came");
        return Time.RealtimeSinceStartup - buttonsAt.Value;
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
