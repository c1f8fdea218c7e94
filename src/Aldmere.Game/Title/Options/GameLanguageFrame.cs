/*
 * Lists the offered languages and keeps the player's choice until it is confirmed. Awake makes the
 * lines and marks the stored language; a click reaches OnSelectLanguage by way of GameOptionState,
 * and ChangeLanguage applies the choice. The choice has no field of its own: it is whichever line
 * has its mark showing.
 */
namespace Aldmere;

/// <summary>The language tab: a line for each language that the build offers, and the button that changes it.</summary>
public sealed class GameLanguageFrame : Behaviour
{
    [Bind]
    public Grid? GridLine;

    [Bind]
    public GameLanguageLine? LanguageLine;

    [Bind]
    public GameObject? GoChangeBtnDim;

    public List<GameLanguageLine> LanguageLineList { get; } = [];

    private static eLANGUAGE_TYPE Stored => ApplicationManager.Instance.LocalInfo.GetLanguage(false);

    private static AppInfo? Build => ApplicationManager.Instance.BuildInfo;

    protected override void Awake()
    {
        base.Awake();
        MakeLanguageLineItems();
    }

    /// <summary>The offered languages: those of the server's constant when it has any, else the build's.</summary>
    public static List<eLANGUAGE_TYPE> OfferedLanguages()
    {
        var fromServer = BasisType.SelectableLangIdx.GetKeyList();
        if (fromServer.Count > 0)
            return [.. fromServer.Select(seq => (eLANGUAGE_TYPE)BasisType.SelectableLangIdx.GetInt(seq))];

        return Build?.SelectableLanguageList ?? [eLANGUAGE_TYPE.en];
    }

    public void MakeLanguageLineItems()
    {
        if (LanguageLine == null || GridLine == null)
            return;

        var selected = Stored;
        foreach (var language in OfferedLanguages())
        {
            // The first language takes the template line itself and the later ones are clones of
            // it, so three languages need two clones. The list is not cleared here, so this is
            // meant to run once.
            var line = LanguageLineList.Count == 0 ? LanguageLine : Instantiate(LanguageLine, GridLine.Transform);
            line.Init(language);
            line.OnSelectLanguage(selected);
            line.GameObject.SetActive(true);
            LanguageLineList.Add(line);
            GridLine.Reposition();
        }
    }

    public void OnSelectLanguage(eLANGUAGE_TYPE type)
    {
        foreach (var line in LanguageLineList)
            line.OnSelectLanguage(type);

        // The change button is dimmed while the marked language is the stored one, as there is
        // nothing to change.
        GameUtility.SetActive(GoChangeBtnDim, GetSelectLanguage() == Stored);
    }

    /// <summary>
    /// With no line marked, as when the stored language is not among those offered, the build's
    /// default stands in, and English when there is no build info.
    /// </summary>
    public eLANGUAGE_TYPE GetSelectLanguage() =>
        GetSelectLine()?.Language ?? Build?.DefaultLanguage ?? eLANGUAGE_TYPE.en;

    public GameLanguageLine? GetSelectLine() => LanguageLineList.FirstOrDefault(line => line.IsSelect);

    public void ChangeLanguage()
    {
        var selected = GetSelectLanguage();
        if (selected != Stored)
            ApplicationManager.Instance.ChangeLanguage(selected);
    }
}
