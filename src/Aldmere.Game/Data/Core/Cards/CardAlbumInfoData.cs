/*
 * Maps each album tab to its name, its icon and six pages, one for each rarity, in a table keyed
 * by id.
 */
namespace Aldmere;

/// <summary>A tab of the card album, with its page for each rarity.</summary>
public sealed class CardAlbumInfoData : TableRow
{
    [Column(0)]
    public int id;

    /// <summary>
    /// Holds a text id in the UI strings, not the name itself.
    /// </summary>
    [Column(1), TextRef(eSTRING_TYPE.UI)]
    public int card_tap_name;

    [Column(2), SpriteRef]
    public string card_elemental_icon = "";

    /// <summary>
    /// This and the five fields after it hold ids of CardAlbumData rows, not item ids or rarity
    /// values.
    /// </summary>
    [Column(3), RowRef(ResourceType.CardAlbumDataDB)]
    public int card_grade_n;

    [Column(4), RowRef(ResourceType.CardAlbumDataDB)]
    public int card_grade_r;

    [Column(5), RowRef(ResourceType.CardAlbumDataDB)]
    public int card_grade_sr;

    [Column(6), RowRef(ResourceType.CardAlbumDataDB)]
    public int card_grade_ssr;

    [Column(7), RowRef(ResourceType.CardAlbumDataDB)]
    public int card_grade_ur;

    [Column(8), RowRef(ResourceType.CardAlbumDataDB)]
    public int card_grade_ep;
}

/// <summary>The album tabs by id.</summary>
public sealed class CardAlbumInfoDataManager()
    : DataTable<CardAlbumInfoDataManager, CardAlbumInfoData>(ResourceType.CardAlbumInfoDataDB, row => row.id);
