/*
 * Opens the popup through its state on a bare widget and lets engine time or frames pass, then
 * looks at whether the screen's popup is still that state.
 */
namespace Aldmere.Tests;

/// <summary>The grade-up popup closes by itself, and at once when the grade it was given has no row to show.</summary>
public sealed class GradeUpPopupTests : AlertFixture
{
    private const string BarePopup = """<Widget script="PvPGradeUpPopup" />""";

    public GradeUpPopupTests()
    {
        Profile.Write("assets/UI/" + PvPGradeUpPopupState.Template + ".prefab", BarePopup);
        Resources.MountFolder(Profile["assets"]);
        // Grade 1 is the one row loaded, so grade 9 below finds none.
        PvpGradeDataManager.Instance.LoadInEditor(new PvpGradeData { id = 1, need_grade_point = 100 });
    }

    [Fact]
    public void ANewGradeIsShownForFiveSecondsAndThenThePopupCloses()
    {
        Open(newGrade: 1);
        // The checks at 4.5 and 5.5 seconds bracket the five-second close.
        EngineLoop.Run(4.5f);
        Assert.True(Opened);

        EngineLoop.Run(1);
        Assert.False(Opened);
    }

    [Fact]
    public void AGradeWithoutARowClosesThePopupAtOnce()
    {
        Open(newGrade: 9);
        Frames(3);
        Assert.False(Opened);
    }

    private void Open(int newGrade) =>
        Screen.AddPopup(typeof(PvPGradeUpPopupState), new CPvpResultPlayer { m_pvp_grade = newGrade });

    private bool Opened => Screen.Popup is PvPGradeUpPopupState;
}
