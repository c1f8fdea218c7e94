/*
 * Opens the level-up popup for a hero set up by hand and checks that its rows show growth. The
 * screen must be current first, since the popup is added to it, and the hero must be set and
 * raised before the popup opens.
 */
namespace Aldmere.Tests;

public class LevelUpTestTests : BuiltContent
{
    [Fact]
    public void TheHarnessesHeroGrowsInEveryStatOverThePopupsLevelUp()
    {
        AddUIRoot();
        UIStateManager.Instance.SetNextState(typeof(UIState_Base));
        Frames(1);
        var screen = (UIState_Base)UIStateManager.Instance.GetCurState()!;
        VData.Instance.Init();
        VData.Instance.ActorMng.SetActor(
            new P_UserData { m_index = 1, m_templateID = eREQUIREMENT_CLASS.SWORDMAN },
            new P_PozData(),
            isNetwork: false
        );
        // The same index as the actor set above, so that both name one hero.
        VData.Instance.UserData.HeroIndex = 1;
        LevelUpTest.RaiseCurrentCharacter();

        screen.AddPopup(typeof(LevelUpPopupState), LevelUpTest.ExpGain);
        EngineLoop.Run(2);

        var rows = EngineObject.FindObjectOfType<LevelUpAbilityFrame>()!.LabelAvilitys;
        // Without this check an empty array would let Assert.All pass.
        Assert.Equal((int)LevelUpStatType.Size, rows.Length);
        Assert.All(rows, row => Assert.True(Number(row.LabelCurrent) > Number(row.LabelPrev)));
    }

    /// <summary>
    /// Reads a label such as "1,234" as 1234 whatever the machine's culture; other text throws.
    /// </summary>
    private static int Number(Label? label) =>
        int.Parse(
            label!.Text,
            System.Globalization.NumberStyles.AllowThousands,
            System.Globalization.CultureInfo.InvariantCulture
        );
}
