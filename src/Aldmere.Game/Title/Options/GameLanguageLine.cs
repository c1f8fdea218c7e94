/*
 * Holds one language and raises an event that carries its name, such as OnClickLanguageMenu_en,
 * from which GameOptionState.SelectLanguage finds the language again.
 */
namespace Aldmere;

/// <summary>One language to choose, with its name and a mark when chosen.</summary>
public sealed class GameLanguageLine : Behaviour
{
    public const string SelectEventPrefix = "OnClickLanguageMenu_";

    [Bind]
    public GameObject? SprSelect;

    [Bind]
    public Label? LblName;

    [Bind]
    public VButton? BtnSelect;

    public eLANGUAGE_TYPE Language { get; private set; }

    /// <summary>
    /// The mark is itself the state. ActiveSelf ignores the parents, so a line stays chosen while
    /// its tab is hidden.
    /// </summary>
    public bool IsSelect => SprSelect != null && SprSelect.ActiveSelf;

    public void Init(eLANGUAGE_TYPE type)
    {
        Language = type;
        LblName?.Text = LanguageUtility.GetLanguageName(type);
        BtnSelect?.msg = SelectEventPrefix + type;
    }

    public void OnSelectLanguage(eLANGUAGE_TYPE select) => GameUtility.SetActive(SprSelect, Language == select);
}
