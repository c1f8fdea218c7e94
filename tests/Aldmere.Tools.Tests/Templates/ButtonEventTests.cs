namespace Aldmere.Tools.Tests;

/// <summary>A button's event that no state answers is a problem of the template that holds it.</summary>
public sealed class ButtonEventTests
{
    [Fact]
    public void OnlyAnEventThatTheGameNeverNamesIsReported()
    {
        var events = new ButtonEvents();
        events.Collect(
            "content/ui/Town/Sample.xml",
            View("ClosePopup", "OnClickUseExpandCnt_Plus_10", "OnClickCardQuickSlot_3", "OnClikMailList", "")
        );
        var problems = new ContentProblems();

        events.Check(problems);

        var problem = Assert.Single(problems.All, found => found.File == "content/ui/Town/Sample.xml");
        Assert.Equal("content/ui/Town/Sample.xml", problem.File);
        Assert.Contains("\"OnClikMailList\", which no state answers", problem.Message);
        Assert.Contains("case \"OnClikMailList\":", problem.Message);
    }

    [Fact]
    public void AnEventLeftUnansweredOnPurposePassesUntilTheGameAnswersIt()
    {
        const string listed = "OnClickSampleLeftAlone";
        var events = new ButtonEvents(new Dictionary<string, string> { [listed] = "nothing answers it yet" });
        events.Collect("content/ui/Sample.xml", View(listed));
        var (quiet, answered) = (new ContentProblems(), new ContentProblems());

        events.Check(quiet, new HashSet<string>());
        events.Check(answered, new HashSet<string> { listed });

        Assert.True(quiet.IsEmpty);
        Assert.Equal(UnansweredEvents.File, Assert.Single(answered.All).File);
    }

    /// <summary>
    /// The game's code raises events too: one that only its raiser names is found, and one that a state answers, as
    /// the bag answers a material's Craft button, is not.
    /// </summary>
    [Fact]
    public void AnEventThatTheCodeRaisesIsReportedUntilAStateAnswersIt()
    {
        var onlyRaised = CodeRaisedEvents.OnlyRaised(typeof(VButton).Assembly.Location);
        var problems = new ContentProblems();

        new ButtonEvents(new Dictionary<string, string>()).CheckRaisedInCode(problems, onlyRaised);

        Assert.Equal("SkillPanelSlot.OnClickSkill", onlyRaised["OnClickSkillPanelSlot"]);
        Assert.DoesNotContain("OnClickCraftFromItemPopup", onlyRaised.Keys);
        Assert.DoesNotContain("OpenGameOption", onlyRaised.Keys);
        Assert.Contains(problems.All, problem => problem.Message.Contains("raises \"OnClickSkillPanelSlot\""));
    }

    /// <summary>A view with a button for each event.</summary>
    private static GameObject View(params string[] names)
    {
        var view = new GameObject("View");
        foreach (var name in names)
        {
            var button = new GameObject($"Button{name}");
            button.Transform.SetParent(view.Transform, false);
            button.AddComponent<VButton>().msg = name;
        }

        return view;
    }
}
