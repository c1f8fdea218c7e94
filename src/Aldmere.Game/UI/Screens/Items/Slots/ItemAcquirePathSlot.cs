using Shortcut = Aldmere.eSHORTCUTS_ACQUIRE_ITEM;

namespace Aldmere;

/// <summary>One row of the list of where an item is got: the content that gives it, and a shortcut there.</summary>
public sealed class ItemAcquirePathSlot : Behaviour
{
    private const int NoText = -1;

    private static readonly Dictionary<Shortcut, int> TitleTexts = new()
    {
        [Shortcut.NONE] = 0,
        [Shortcut.SCENARIO] = 6018,
        [Shortcut.CRAFT] = 7951,
        [Shortcut.TOWER] = 11002,
        [Shortcut.DAILY] = 4001,
        [Shortcut.RAID] = 50027,
        [Shortcut.PVP] = 8021,
        [Shortcut.GUILD] = 7954,
        [Shortcut.WORLDBOSS] = 8613,
        [Shortcut.COLLECTION_DUNGEON] = 34001,
        [Shortcut.KINGDOM] = 51000023,
        [Shortcut.EXTRACTION] = 31000,
        [Shortcut.MISSION] = 7953,
        [Shortcut.QUEST] = 7952,
        [Shortcut.SHOP] = 50024,
    };

    [Bind]
    public Label? LblTitle;

    [Bind]
    public VButton btn_Shortcut = null!;

    public Shortcut currentShortCut { get; private set; }

    public int itemId { get; private set; }

    /// <summary>The title text of a shortcut; anything outside the known ones has the title of none.</summary>
    public static int TitleTextOf(Shortcut shortcut) =>
        TitleTexts.TryGetValue(shortcut, out var text) ? text : TitleTexts[Shortcut.NONE];

    public void Init(Shortcut shortcut, int itemId)
    {
        currentShortCut = shortcut;
        RenewalSlot();
        EventDelegate.Add(btn_Shortcut.ClickHandlers, OnClickShortCut);
        this.itemId = itemId;
    }

    public void RenewalSlot() => SetTitle(TitleTextOf(currentShortCut));

    public void SetTitle(int id) => LblTitle?.Text = id <= NoText ? "" : id.ToText(eSTRING_TYPE.UI);

    public void OnClickShortCut() =>
        UIStateManager.SendEventMessage("OnClickShortcutFromDescPopup", currentShortCut, itemId);
}
