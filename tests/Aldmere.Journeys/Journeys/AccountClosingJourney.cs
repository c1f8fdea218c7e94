namespace Aldmere.Journeys;

/// <summary>
/// A hero signed in with the passport closes its account from the options, after the notice and the question, and
/// the game signs out. Signing in again during the wait is told the time left: keeping the account plays on with the
/// hero. Closing it once more and letting the wait run on, the account is gone after a week, and the same passport
/// starts a new account whose first hero takes the old hero's name.
/// </summary>
internal static class AccountClosingJourney
{
    private const string HeroName = "Wrenfield";
    private const string AlertNo = "GoCancelBtn";

    /// <summary>The wait of the server's content, and a moment more for its timer.</summary>
    private static readonly TimeSpan Wait = TimeSpan.FromDays(7) + TimeSpan.FromMinutes(1);

    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle().Click("PassportButton");
        NewHeroJourney.MakeHeroOfServer(journey, HeroName, camp: 1, heroClass: 0);

        CloseAccount(journey, shots: true);
        journey.Click("PassportButton");
        journey.UntilShown(Routes.AlertYes).Wait(0.5f).Shot("waiting-to-close");
        AssertTimeLeftShown(days: 6);
        journey.Click(Routes.AlertYes);
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1).Shot("account-kept");
        Assert.Equal(HeroName, VData.Instance.UserData.GetActor().name);
        journey.Click("CreateAndStart");
        journey.ToTown();

        CloseAccount(journey, shots: false);
        journey.AdvanceClocks(TimeSpan.FromDays(2));
        journey.Click("PassportButton");
        journey.UntilShown(AlertNo).Wait(0.5f);
        AssertTimeLeftShown(days: 4);
        journey.Click(AlertNo);
        journey.UntilShown("PassportButton").Wait(1).Shot("left-to-close");
        Assert.True(ApplicationManager.Instance.LocalInfo.IsFirstLogin());

        journey.AdvanceClocks(Wait - TimeSpan.FromDays(2));
        journey.Click("PassportButton");
        NewHeroJourney.CreateHero(journey, HeroName, camp: 1, heroClass: 0);
        journey.SkipOpening(shots: false);
        journey.ToTown().Shot("name-taken-again");
        Assert.Equal(HeroName, VData.Instance.UserData.GetActor().name);
    }

    /// <summary>Options, the account tab, the closing's notice and its question, and the title that follows.</summary>
    private static void CloseAccount(Journey journey, bool shots)
    {
        TownOptions.Open(journey);
        journey.Click("AccountTab").UntilShown("DeleteAccount").Wait(0.5f);
        if (shots)
        {
            journey.Shot("account-tab");
            OutsideSignInsSayWhyNot(journey);
        }

        journey.Click("DeleteAccount").UntilShown(Routes.AlertOk).Wait(0.5f);
        if (shots)
            journey.Shot("closing-notice");

        journey.Click(Routes.AlertOk).UntilShown(Routes.AlertYes).Wait(0.5f);
        if (shots)
            journey.Shot("closing-question");

        // The question that closes the account is titled for the account, not for logging out of it.
        Assert.DoesNotContain("Log out", AlertTitle(), StringComparison.OrdinalIgnoreCase);

        journey.Click(Routes.AlertYes);
        journey.UntilShown("PassportButton").Wait(1);
        if (shots)
            journey.Shot("signed-out");

        Assert.True(ApplicationManager.Instance.LocalInfo.IsFirstLogin());
    }

    /// <summary>Each of the three links to an outside sign-in says that none stands behind the game.</summary>
    private static void OutsideSignInsSayWhyNot(Journey journey)
    {
        foreach (var service in new[] { "Google", "Facebook", "Apple" })
        {
            journey.Click($"{service}Link");
            journey.Until($"the {service} link to say why not", EveryButtonJourney.IsToastShown).Wait(0.4f);
            journey.Shot($"link-{service}");
            Assert.Equal(LoginService.NoOutsideSignInText.ToText(eSTRING_TYPE.UI), UIManager.Instance.lbl_Toast!.Text);
            journey.Until("the notice to fade", () => !EveryButtonJourney.IsToastShown());
        }
    }

    private static string AlertTitle() =>
        EngineObject
            .FindObjectsOfType<AlertPopupScript>()
            .Last(alert => alert.GameObject.ActiveInHierarchy)
            .LblTitle?.Text
        ?? "";

    /// <summary>
    /// The question at sign-in names the time left of the wait: the days given, and the last hour of the day below,
    /// less the moments that the journey took since the request.
    /// </summary>
    private static void AssertTimeLeftShown(int days)
    {
        const int LastHour = 23;
        var shown = Journey.TextOf("LabelText");
        string Left(int minutes) =>
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                709000030.ToText(eSTRING_TYPE.NONE),
                days,
                LastHour,
                minutes
            );
        Assert.Contains(shown, new[] { Left(59), Left(58) });
    }
}
