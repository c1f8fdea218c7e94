namespace Aldmere.Tools;

// The licences of the adventure passes, sold from the pass screen and never on a tab: each opens the special line of
// its pass. A season's licence, the partner pass's too, is sold while its season runs; a growth pass's while the pass
// is open.
public sealed partial class ShopStock
{
    private const string LicencePicture = "pack_ascent";

    private static readonly Entry[] LicenceEntries =
    [
        Licence(8201, "Gilded Track: Season of Embers", ePRODUCT_TYPE.ADVR_LV_EVENT_LICENSE, 150),
        Licence(8202, "Gilded Track: Season of Frost", ePRODUCT_TYPE.ADVR_LV_EVENT_LICENSE, 150),
        Licence(8001, "Gilded Track: Apprentice levels", ePRODUCT_TYPE.ADVR_GROW_LV_LICENSE, 100),
        Licence(8008, "Gilded Track: Journeyman levels", ePRODUCT_TYPE.ADVR_GROW_LV_LICENSE, 120),
        Licence(8009, "Gilded Track: Veteran levels", ePRODUCT_TYPE.ADVR_GROW_LV_LICENSE, 150),
        Licence(8010, "Gilded Track: Champion levels", ePRODUCT_TYPE.ADVR_GROW_LV_LICENSE, 180),
        Licence(8301, "Partner Track: First partner season", ePRODUCT_TYPE.ADVR_NFT_LICENSE, 120),
        Licence(8302, "Partner Track: Second partner season", ePRODUCT_TYPE.ADVR_NFT_LICENSE, 120),
        Licence(8101, "Gilded Track: The story", ePRODUCT_TYPE.ADVR_GROW_SCENARIO_LICENSE, 100),
        Licence(8102, "Gilded Track: The hard story", ePRODUCT_TYPE.ADVR_GROW_SCENARIO_LICENSE, 150),
    ];

    private static IEnumerable<SourceRow> Licences() => LicenceEntries.SelectMany(EntryRows);

    private static Entry Licence(int id, string name, ePRODUCT_TYPE type, int rubies) =>
        new(
            id,
            eDISPLAY_TAB.Hidden,
            1,
            10,
            name,
            "Opens the Gilded rewards of every step of the pass, reached and still to come.",
            LicencePicture,
            Rubies(rubies),
            new(type, id)
        );
}
