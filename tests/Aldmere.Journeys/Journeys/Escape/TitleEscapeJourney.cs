namespace Aldmere.Journeys;

/// <summary>
/// Escape on every question and popup of the way from a fresh install to a new hero, pressed in the first frame that
/// shows it: it answers as the cancel, close or back button there does, and a question that it asks stands over
/// everything. The agreements, which cannot be left, ask to leave the game; the download's question quits, as its
/// cancel does; a bare title asks to leave the game; the camp choice asks to go back to the title, over itself; the
/// first hero's question and the class preview close.
/// </summary>
internal static class TitleEscapeJourney
{
    private const float FirstPressSeconds = 1;

    public static void Play(Journey journey)
    {
        journey.Launch();
        Agreements(journey);
        journey.Agree();
        DownloadQuestion(journey);

        journey.Launch();
        journey.UntilShown("OkButton").Click("OkButton");
        journey.UntilShown("LoadingUIModule");
        WhilePatching(journey);
        journey.Until("the title", () => Scenes.Active.Name == Routes.Title);
        journey.UntilShown("GuestButton");
        BareTitle(journey, "sign-in");

        journey.Click("GuestButton");
        journey.UntilShown("EnterButton");
        BareTitle(journey, "servers");
        TitleMenus(journey);
        TablesQuestion(journey);

        journey.Click("EnterButton");
        Camps(journey);
        journey.Click("Join1");
        journey.UntilShown("CreateAndStart").Wait(1);
        Classes(journey);
        FirstHero(journey);
    }

    // The agreements must be agreed to before anything else: the press asks to leave the game, over them, and the next
    // press takes the question back.
    private static void Agreements(Journey journey)
    {
        journey.UntilShown("ConfirmButton");
        Press();
        journey.Until("the agreements to ask to leave the game", IsGlobalAlertShown, FirstPressSeconds);
        journey.Wait(0.5f).Shot("agreements-escape");
        Assert.Equal(QuitQuestion, GlobalPopupManager.Instance.AlertPopup?.BasicPopup?.LabelText?.Text);
        AssertReachable("the question over the agreements", GlobalPopupManager.Instance.AlertPopup?.GoConfirmBtn);
        Press();
        journey.Until("the question to be taken back", () => !IsGlobalAlertShown(), FirstPressSeconds);
        Assert.NotNull(Journey.Shown("ConfirmButton"));
    }

    // The download's cancel closes the game, which cannot go on without it, and so does the press.
    private static void DownloadQuestion(Journey journey)
    {
        journey.UntilShown("OkButton");
        QuitByPress(journey, "the download's question");
    }

    // A table gone from the device is asked for again at the title, whose question's cancel closes the game too.
    private static void TablesQuestion(Journey journey)
    {
        File.Delete(LoginFaultsJourney.StoredTables().First());
        journey.Relaunch();
        journey.UntilShown(Routes.AlertYes);
        QuitByPress(journey, "the tables' question");
        journey.Launch();
        journey.UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
        journey.ToServerSelection();
    }

    private static void QuitByPress(Journey journey, string question)
    {
        // The process would end here, and its connection with it.
        var connection = ConnectionManager.IsValid() ? ConnectionManager.Instance.sfs2x : null;
        Press();
        journey.Until($"the press on {question} to close the game", () => Application.HasQuit, FirstPressSeconds);
        connection?.KillConnection();
    }

    // The class preview and the little game, opened while the patch runs, close at the press as at their buttons.
    private static void WhilePatching(Journey journey)
    {
        journey.Click("OpeningMinigame").UntilShown("DodgeMinigame");
        Press();
        journey.Until("the press to close the little game", () => Journey.Shown("DodgeMinigame") is null, 1);

        journey.Click("OpeningPreview").UntilShown("PreviewClose");
        Press();
        journey.Until("the press to close the class preview", () => Journey.Shown("PreviewClose") is null, 1);
    }

    // A title with nothing over it asks to leave the game, over everything, and the next press takes it back.
    private static void BareTitle(Journey journey, string step)
    {
        Press();
        journey.Until($"the press on the {step} title to ask to leave the game", IsAsking, FirstPressSeconds);
        journey.Wait(0.5f).Shot($"{step}-escape");
        Assert.Equal(QuitQuestion, Journey.TextOf("LabelText"));
        AssertReachable("the question to leave the game", AskedAlert()?.GoConfirmBtn);
        Press();
        journey.Until("the question to be taken back", () => !IsAsking(), FirstPressSeconds);
    }

    // The title's menus once logged in close at the press, as at their close buttons; the language's question is
    // taken back first, with the languages left open.
    private static void TitleMenus(Journey journey)
    {
        journey.Click("ServerPlate").UntilShown("ServerItem");
        PressUntilGone(journey, "ServerItem", "the server list");

        journey.Click("CreditsButton").UntilShown("Person");
        PressUntilGone(journey, "Person", "the credits");

        journey.Click("LanguageButton").UntilShown("LanguageLine");
        journey.Click("ChangeLanguageButton").UntilShown("ConfirmLanguage");
        PressUntilGone(journey, "ConfirmLanguage", "the language's question");
        Assert.NotNull(Journey.Shown("LanguageLine"));
        PressUntilGone(journey, "LanguageLine", "the languages");

        journey.Click("NoticeButton").Until("the notices' alert", IsGlobalAlertShown);
        Press();
        journey.Until("the press to close the notices' alert", () => !IsGlobalAlertShown(), FirstPressSeconds);
        Assert.False(IsAsking(), "the press on the notices' alert asked to leave the game too");
    }

    // The camp must be chosen: the press asks whether to go back to the title, over the camps, and the next press
    // takes the question back and leaves the camps open.
    private static void Camps(Journey journey)
    {
        journey.UntilShown("Join1");
        AskedOverTheCamps(journey, "camps-escape");
    }

    // The class choice's press is its back button's, which opens the camps; the class preview closes at the press.
    private static void Classes(Journey journey)
    {
        Press();
        journey.Until("the press on the classes to open the camps", () => Journey.Shown("Join1") is not null, 1);
        AskedOverTheCamps(journey, "camps-again-escape");
        journey.Click("Join1").UntilShown("CreateAndStart").Wait(1);

        journey.Click("AllClasses").UntilShown("PreviewClose");
        PressUntilGone(journey, "PreviewClose", "the class preview");
        Assert.Null(Journey.Shown("Join1"));
    }

    // The first hero's question closes at the press as at its cancel, and no hero is made; then the hero is made.
    private static void FirstHero(Journey journey)
    {
        journey.Click("RandomName");
        journey.Click("CreateAndStart").UntilShown(Routes.AlertYes);
        Press();
        journey.Until("the press to take back the first hero's question", () => !IsAsking(), FirstPressSeconds);
        journey.Wait(1).Shot("first-hero-escape");
        Assert.Null(Journey.Shown(Routes.AlertYes));
        Assert.Empty(VData.Instance.UserData.MyHeroes);

        journey.Click("CreateAndStart").UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
        journey.UntilShown("Continue");
        PressUntilGone(journey, "Continue", "the new hero's welcome");
        Assert.NotEmpty(VData.Instance.UserData.MyHeroes);
    }

    private static void AskedOverTheCamps(Journey journey, string step)
    {
        Press();
        journey.Until("the press on the camps to ask to go back to the title", IsAsking, FirstPressSeconds);
        journey.Wait(0.5f).Shot(step);
        AssertReachable("the question over the camps", AskedAlert()?.GoConfirmBtn);
        Press();
        journey.Until("the question over the camps to be taken back", () => !IsAsking(), FirstPressSeconds);
        Assert.NotNull(Journey.Shown("Join1"));
    }

    private static void PressUntilGone(Journey journey, string shown, string what)
    {
        Press();
        journey.Until($"the press to close {what}", () => Journey.Shown(shown) is null, FirstPressSeconds);
        Assert.False(IsAsking(), $"the press that closed {what} asked a question too");
    }

    private static void AssertReachable(string what, GameObject? button) =>
        Assert.True(button is not null && UICamera.IsReachable(button), $"{what} is drawn behind another");

    private static string QuitQuestion => UIManager.QuitQuestionText.ToText(eSTRING_TYPE.APK);

    private static void Press() => InputFeed.PressKey(KeyCode.Escape);

    private static bool IsAsking() => UIStateManager.Instance.TopScreen() is AlertPopupState;

    private static AlertPopupScript? AskedAlert() =>
        (UIStateManager.Instance.TopScreen() as AlertPopupState)?.AlertPopup;

    private static bool IsGlobalAlertShown() =>
        GlobalPopupManager.IsValid() && GlobalPopupManager.Instance.IsAlertShown;
}
