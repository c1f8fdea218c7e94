namespace Aldmere.Tests;

/// <summary>
/// The level-up over a result, from the game's own template, shows each base stat at the level the hero rose from
/// beside the stat at the level reached, as the class's tables give them, once the stats have counted up: after one
/// level brought by the result, and after two, where it shows the stats of the old and the new level.
/// </summary>
public sealed class LevelUpGrowthTests : BuiltContent
{
    private const int LevelBefore = 4;

    /// <summary>Game seconds in which the stats have counted up, well before the level-up goes by itself.</summary>
    private const float CountedSeconds = 1.5f;

    private const float Frame = 0.1f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheStatsGrowFromTheLevelRisenFromToTheLevelReached(int levelsOfThisResult)
    {
        var screen = ScreenWithAHero();
        var hero = VData.Instance.UserData.GetActor();
        var levelReached = LevelBefore + levelsOfThisResult;
        var gain = Gain(hero, levelReached);
        screen.AddPopup(typeof(LevelUpPopupState), gain);
        for (var waited = 0f; waited < CountedSeconds; waited += Frame)
        {
            ((ManualClock)Time.Clock).Advance(Frame);
            EngineLoop.Step();
        }

        var rows = ((LevelUpPopupState)screen.Popup!).PopupMng!.AbilityFrame.LabelAvilitys;
        var shown = rows.Take(3).Select(row => (row.LabelPrev!.Text, row.LabelCurrent!.Text)).ToArray();
        var tables = new[]
        {
            (Func<eREQUIREMENT_CLASS, int, int>)DataManagerHelper.GetAttackPower,
            DataManagerHelper.GetDefencePower,
            DataManagerHelper.GetHP,
        };
        var expected = tables.Select(stat =>
            ($"{stat(hero.Class, LevelBefore):n0}", $"{stat(hero.Class, levelReached):n0}")
        );
        Assert.Equal(expected, shown);
        Assert.All(shown, pair => Assert.NotEqual(pair.Item1, pair.Item2));
    }

    // The experience that takes the hero to the start of the level, applied as a result's block applies it.
    private static long Gain(ActorData hero, int level)
    {
        var gain = BasisType.NeedExp.GetInt(level) - hero.exp;
        hero.setLevel(level);
        hero.setExp(hero.exp + gain);
        return gain;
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
        var hero = VData.Instance.UserData.GetActor();
        hero.setLevel(LevelBefore);
        hero.setExp(BasisType.NeedExp.GetInt(LevelBefore));
        hero.chk_LevelUp();
        return (UIState_Base)UIStateManager.Instance.GetCurState()!;
    }
}
