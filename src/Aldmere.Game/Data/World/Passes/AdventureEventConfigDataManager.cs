/*
 * Loads the growth passes under the pair of kind and licence, and keeps further lookups beside
 * that main one. Index fills the maps by kind and by licence as each row arrives; OnLoaded then
 * builds the ordered licence lists, which need the full set of rows. GetScenarioPassDifficulty
 * depends on those lists, so it gives a real answer only after loading. ClearData has to empty the
 * lookups together with the base table before another load.
 */
using System.Diagnostics.CodeAnalysis;
using EventType = Aldmere.AdventureEventConfigData.EventType;

namespace Aldmere;

/// <summary>Holds the growth passes by kind and licence.</summary>
public sealed class AdventureEventConfigDataManager()
    : DataTable<AdventureEventConfigDataManager, (EventType Type, int License), AdventureEventConfigData>(
        ResourceType.AdvrGrowConfigDataDB,
        row => (row.Type, row.ShopInfoLicense)
    )
{
    /// <summary>
    /// Index of the pass_lock cell; it must match the column number of pass_lock in
    /// AdventureEventConfigData.
    /// </summary>
    private const int LockColumn = 3;

    /// <summary>The difficulty of each story pass, in the order of their ids.</summary>
    private static readonly Difficulty[] ScenarioDifficulties =
    [
        Difficulty.Easy,
        Difficulty.Normal,
        Difficulty.Hard,
        Difficulty.MVP,
    ];

    public readonly Dictionary<EventType, Dictionary<int, AdventureEventConfigData>> typeLicenseDic = [];
    public readonly Dictionary<int, EventType> License2Type = [];

    /// <summary>The licences of the level passes and of the story passes, in the order of their rows' ids.</summary>
    public readonly Dictionary<EventType, int[]> OrderedLicenses = [];

    public bool ContainsKey(EventType type, int shopInfo) => ContainsKey((type, shopInfo));

    public AdventureEventConfigData? Get(EventType type, int shopInfo) => Get((type, shopInfo));

    public bool TryGetValue(EventType type, int shopInfo, [NotNullWhen(true)] out AdventureEventConfigData? row) =>
        TryGetValue((type, shopInfo), out row);

    public bool TryGetValue(EventType type, [NotNullWhen(true)] out Dictionary<int, AdventureEventConfigData>? map) =>
        typeLicenseDic.TryGetValue(type, out map);

    public Difficulty GetScenarioPassDifficulty(int licenseID)
    {
        var licenses = OrderedLicenses.GetValueOrDefault(EventType.Scenario, []);
        // The licence's place among the story passes picks the difficulty: the pass with the third
        // lowest id has index 2 and gives Hard. An unknown licence has index -1, and that, like a
        // fifth pass, yields the default value of Difficulty instead of an exception.
        return ScenarioDifficulties.ElementAtOrDefault(Array.IndexOf(licenses, licenseID));
    }

    public override void ClearData()
    {
        base.ClearData();
        typeLicenseDic.ClearGroups(group => group.Clear());
        License2Type.Clear();
        OrderedLicenses.Clear();
    }

    /// <summary>
    /// A row whose cell count differs from the layout is taken to lack the lock cell, so false is
    /// put in at index 3 and the later cells move up by one; the text id found at 3 lands on column
    /// 4. Without this shift every field from pass_lock on would read its neighbour's cell.
    /// </summary>
    protected override AdventureEventConfigData ReadRow(object?[] cells) =>
        base.ReadRow(
            cells.Length == Layout.Columns.Count ? cells : [.. cells.Take(LockColumn), false, .. cells.Skip(LockColumn)]
        );

    protected override void Index(AdventureEventConfigData row, bool isNew)
    {
        // TryAdd keeps the first row of a licence within its kind, and the next line likewise
        // keeps the first kind seen for a licence.
        typeLicenseDic.GroupOf(row.Type).TryAdd(row.ShopInfoLicense, row);
        License2Type.TryAdd(row.ShopInfoLicense, row.Type);
    }

    protected override void OnLoaded()
    {
        // Add throws if the kind is already present, so ClearData must run before a second load. A
        // kind without rows gets an empty array.
        OrderedLicenses.Add(EventType.Level, LicensesOf(EventType.Level));
        OrderedLicenses.Add(EventType.Scenario, LicensesOf(EventType.Scenario));
    }

    private int[] LicensesOf(EventType type) =>
        [.. EntireItems.Where(row => row.Type == type).OrderBy(row => row.Id).Select(row => row.ShopInfoLicense)];
}
