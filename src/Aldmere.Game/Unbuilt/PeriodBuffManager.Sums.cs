/*
 * Totals of buff options, as dictionaries per id list or as one number per option. The dictionary
 * getters accept null ids and pass a new empty dictionary, so a lookup should expect missing keys.
 */
namespace Aldmere;

public partial class PeriodBuffManager
{
    public Dictionary<eOPTION_LIST, int> GetBuffDictByPremiumIDList(List<int>? ids) =>
        Unbuilt.Reached<Dictionary<eOPTION_LIST, int>>([]);

    public Dictionary<eOPTION_LIST, int> GetBuffDictByCostumeBuyBuffIDList(List<int>? ids) =>
        Unbuilt.Reached<Dictionary<eOPTION_LIST, int>>([]);

    public Dictionary<eOPTION_LIST, int> GetBuffDictByFoodBuffIDList(List<int>? ids) =>
        Unbuilt.Reached<Dictionary<eOPTION_LIST, int>>([]);

    public int GetSumOfFoodBuffValues(eOPTION_LIST option) => Unbuilt.Reached(0);

    /// <summary>
    /// Takes the food buff ids from the caller, where GetSumOfFoodBuffValues takes the option
    /// alone.
    /// </summary>
    public int GetSumOfFoodBuffValues_another(List<int> ids, eOPTION_LIST option) => Unbuilt.Reached(0);
}
