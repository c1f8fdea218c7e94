namespace Aldmere;

/// <summary>A line for each language on offer, and the box that asks before the game restarts in the chosen one.</summary>
public sealed class LanguageSelectPopup : Behaviour
{
    [Bind]
    public Grid? GridLine;

    [Bind]
    public GameLanguageLine? LanguageLine;

    [Bind]
    public Label? LblSelectLanguage;

    [Bind]
    public GameObject? GoConfirmPopup;

    public List<GameLanguageLine> LanguageLineList { get; } = [];

    public bool IsConfirmShown => GoConfirmPopup != null && GoConfirmPopup.ActiveSelf;

    private static AppInfo? Build => ApplicationManager.Instance.BuildInfo;

    /// <summary>The language of the first marked line, else the build's default.</summary>
    public eLANGUAGE_TYPE SelectedLanguage =>
        LanguageLineList.FirstOrDefault(line => line.IsSelect)?.Language ?? Build?.DefaultLanguage ?? eLANGUAGE_TYPE.en;

    public GameLanguageLine? LineOf(eLANGUAGE_TYPE language) =>
        LanguageLineList.FirstOrDefault(line => line.Language == language);

    /// <summary>Marks exactly the lines of the language of the line that was pressed.</summary>
    public void OnSelectLanguage(GameObject lineObject)
    {
        if (lineObject.GetComponent<GameLanguageLine>() is not { } pressed)
            return;

        foreach (var line in LanguageLineList)
            line.OnSelectLanguage(pressed.Language);
    }

    public void OnClickChangeLanguage()
    {
        LblSelectLanguage?.Text = LanguageUtility.GetLanguageName(SelectedLanguage);
        GameUtility.SetActive(GoConfirmPopup, true);
    }

    public void OnCancelChangeLanguage() => GameUtility.SetActive(GoConfirmPopup, false);

    public void OnConfirmChangeLanguage() => ApplicationManager.Instance.ChangeLanguage(SelectedLanguage);

    protected override void Awake()
    {
        base.Awake();
        GameUtility.SetActive(GoConfirmPopup, false);
        MakeLanguageLines();
    }

    // After every update, so that the popup state has already refused the back key that this takes.
    protected override void LateUpdate()
    {
        if (IsConfirmShown && Input.GetKeyDown(KeyCode.Escape))
            OnCancelChangeLanguage();
    }

    private void MakeLanguageLines()
    {
        if (LanguageLine == null || GridLine == null)
            return;

        var current = ApplicationManager.Instance.LocalInfo.GetLanguage(false);
        foreach (var language in GameLanguageFrame.OfferedLanguages())
        {
            var line = LanguageLineList.Count == 0 ? LanguageLine : Instantiate(LanguageLine, GridLine.Transform);
            line.Init(language);
            line.OnSelectLanguage(current);
            line.GameObject.SetActive(true);
            LanguageLineList.Add(line);
            GridLine.Reposition();
        }
    }
}
