/*
 * Turns a set name or a pair of slot and item id into equipment on the current actor. A set is
 * looked up and passed item by item to ChangeEquip, which stores the item through PressChangeModel
 * and ChangeModel and then has the hero refresh what it wears. CheatAvatar derives from this class
 * and uses the same path for its own equipment commands.
 */
namespace Aldmere;

/// <summary>Dresses the current character in items by id or by whole sets, without telling the server.</summary>
public class CheatSetIem : CheatBase
{
    /// <summary>
    /// The highest slot that PressChangeModel accepts; the lowest is 0.
    /// </summary>
    private const int LastBodySlot = (int)eEQUIP_SLOT.BOOTS;

    /// <summary>The six items of each set, weapon first and boots last.</summary>
    private static readonly Dictionary<string, int[]> ItemSets = new()
    {
        ["KNIGHT_SET_5"] = [100900, 110400, 119000, 127600, 136100, 144700],
        ["KNIGHT_SET_6"] = [101100, 110600, 119200, 127800, 136300, 144900],
        ["KNIGHT_SET_7"] = [101300, 110800, 119400, 128000, 136500, 145100],
        ["KNIGHT_SET_8"] = [101500, 110400, 119600, 128000, 136700, 145300],
        ["KNIGHT_SET_9"] = [101700, 111200, 119800, 128400, 136900, 145500],
        ["KNIGHT_SET_10"] = [101900, 111400, 120000, 128600, 137100, 145700],
        ["KNIGHT_SET_11"] = [102100, 111600, 120200, 128800, 137300, 145900],
        ["KNIGHT_SET_12"] = [102300, 111700, 120300, 128900, 137500, 146100],
        ["WARRIOR_SET_5"] = [103300, 112300, 120900, 129500, 138000, 146600],
        ["WARRIOR_SET_6"] = [103500, 112500, 121100, 129700, 138200, 146800],
        ["WARRIOR_SET_7"] = [103700, 112700, 121300, 129900, 138400, 147000],
        ["WARRIOR_SET_8"] = [103900, 112900, 121500, 130100, 138600, 147200],
        ["WARRIOR_SET_9"] = [104100, 113100, 121700, 130300, 138800, 147400],
        ["WARRIOR_SET_10"] = [104300, 113300, 121900, 130500, 139000, 147600],
        ["WARRIOR_SET_11"] = [104500, 113500, 122100, 130700, 139200, 147800],
        ["WARRIOR_SET_12"] = [104700, 113700, 122200, 130800, 139400, 148000],
        ["WIZARD_SET_5"] = [105700, 114600, 123300, 131900, 140400, 149000],
        ["WIZARD_SET_6"] = [105900, 114800, 123500, 132100, 140600, 149200],
        ["WIZARD_SET_7"] = [106100, 115000, 123700, 132300, 140800, 149400],
        ["WIZARD_SET_8"] = [106300, 115200, 123900, 132500, 141000, 149600],
        ["WIZARD_SET_9"] = [106500, 115400, 124100, 132700, 141200, 149800],
        ["WIZARD_SET_10"] = [106700, 115600, 124300, 132900, 141400, 150000],
        ["WIZARD_SET_11"] = [106900, 115800, 124500, 133100, 141600, 150200],
        ["WIZARD_SET_12"] = [107100, 116000, 124600, 133200, 141800, 150400],
        ["SORCERER_SET_5"] = [108100, 116500, 125200, 133800, 142300, 150900],
        ["SORCERER_SET_6"] = [108300, 116700, 125400, 134000, 142500, 151100],
        ["SORCERER_SET_7"] = [108500, 116900, 125600, 134200, 142700, 151300],
        ["SORCERER_SET_8"] = [108700, 117100, 125800, 134400, 142900, 151500],
        ["SORCERER_SET_9"] = [108900, 117300, 126000, 134600, 143100, 151700],
        ["SORCERER_SET_10"] = [109100, 117500, 126200, 134800, 143300, 151900],
        ["SORCERER_SET_11"] = [109300, 117700, 126400, 135000, 143500, 152100],
        ["SORCERER_SET_12s"] = [109500, 117900, 126500, 135100, 143700, 152300],
    };

    public void SetItemSetting(string text)
    {
        // The whole text is the name, put in upper case first, so "knight_set_5" finds
        // KNIGHT_SET_5. A name that is not found changes nothing.
        if (!ItemSets.TryGetValue(text.ToUpperInvariant(), out var items))
            return;

        // The position in the row is used as the slot number, so the order of the ids matters: for
        // KNIGHT_SET_5, slot 0 gets 100900 and slot 5 gets 144700.
        foreach (var (slot, item) in items.Index())
            ChangeEquip(slot, item);
    }

    /// <summary>Puts an item in a slot and has the hero wear it.</summary>
    public void ChangeEquip(int type, int index)
    {
        // The item has to be stored before the hero is told to dress. Without a hero the stored
        // equipment still changes.
        PressChangeModel(type, index);
        Hero?.SetEquipment(false);
    }

    public void PressChangeModel(int num, int idx)
    {
        // A slot outside the range is dropped silently. The arguments change places here: this
        // method takes slot then item, ChangeModel takes item then slot, and as both are int the
        // compiler does not notice a mix-up.
        if (num is >= 0 and <= LastBodySlot)
            ChangeModel(idx, num);
    }

    /// <summary>Puts item <paramref name="num"/>, or nothing when there is no such item, into slot <paramref name="key"/>.</summary>
    public void ChangeModel(int num, int key)
    {
        var row = ItemInfoDataManager.Instance.Get(num);
        // There is no range check on the slot here, so a direct caller must pass a valid one. An
        // unknown item id empties the slot.
        VData.Instance.UserData.GetActor().EquipMng?.setItem(row == null ? null : new Equipment(row), (eEQUIP_SLOT)key);
    }

    /// <summary>
    /// A derived class that overrides this must call the base, or it loses the command.
    /// </summary>
    protected override void Start() => AddCommand(SetItemSetting);
}
