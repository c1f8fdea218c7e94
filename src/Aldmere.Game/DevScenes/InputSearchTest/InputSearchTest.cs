namespace Aldmere;

/// <summary>
/// A stand-alone scene for the exchange's item-name search: typing four letters or more into its field lists the item
/// names of the scene's categories that hold them under it; fewer letters hide the list. Nothing in the game opens it.
/// </summary>
public sealed class InputSearchTest : MonoSingleton<InputSearchTest>
{
    private const int ShortestSearch = 4;

    [Bind]
    public InputField? InputSearch { get; set; }

    [Bind]
    public ExchangeSearchManager? SearchManager { get; set; }

    public eEXCHANGE_TYPE MainCategory { get; set; }

    public int MiddleCategory { get; set; }

    /// <summary>Kept for the stored scene, like the hero's level, job and class below; nothing reads them.</summary>
    public bool IsEquip { get; set; }

    public int PlayerLevel { get; set; } = 1;

    public eREQUIREMENT_JOB PlayerJob { get; set; } = eREQUIREMENT_JOB.ALL;

    public eREQUIREMENT_CLASS PlayerClass { get; set; } = eREQUIREMENT_CLASS.ALL;

    /// <summary>The field's change.</summary>
    public void OnSearchComboBox()
    {
        var typed = InputSearch?.Value ?? "";
        if (typed.Length < ShortestSearch)
        {
            SearchManager?.Clear();
            return;
        }

        var names = DataManagerHelper.GetItemNamesWithExchangeSearchValue(typed, (int)MainCategory, MiddleCategory);
        SearchManager?.SetSearchItemList(names, typed);
    }
}
