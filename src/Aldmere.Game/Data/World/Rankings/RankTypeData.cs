/*
 * Describes one ranking tab as a table row. Its text columns are read into private fixed-size
 * arrays, and OnRead then copies them into the public lists without the empty entries.
 */
namespace Aldmere;

/// <summary>One tab of the ranking screen.</summary>
public sealed class RankTypeData : TableRow
{
    [Column(0, Enum = typeof(eRANK_TAB_TYPE))]
    public int id;

    [Column(1)]
    public int rank_order;

    [Column(2), TextRef]
    public int rank_title;

    [Column(3, Count = 4, Name = "rank_infos_{0}"), TextRef]
    private int[] infoColumns = [];

    [Column(7, Count = 2, Name = "rank_infos_bottom_{0}"), TextRef]
    private int[] bottomColumns = [];

    [Column(9)]
    public bool isGrandprix;

    [Column(10, Enum = typeof(eSHORTCUTS_TYPE))]
    public int shortcutId;

    /// <summary>The text ids of the tab's description and of the lines after it.</summary>
    public List<int> rank_infos = [];

    public List<int> rank_infos_bottom = [];

    public eRANK_TAB_TYPE RankType => (eRANK_TAB_TYPE)id;

    public eSHORTCUTS_TYPE ShortcutType => (eSHORTCUTS_TYPE)shortcutId;

    protected internal override void OnRead()
    {
        // A text id of 0 marks an unused column, so the cells 5, 0, 7, 0 become the list 5, 7, and
        // a place in the list need not match its column.
        rank_infos = [.. infoColumns.Where(textId => textId != 0)];
        rank_infos_bottom = [.. bottomColumns.Where(textId => textId != 0)];
    }
}
