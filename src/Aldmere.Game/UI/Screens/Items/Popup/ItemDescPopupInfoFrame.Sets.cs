/*
 * Fills the set-effect and emoticon blocks of the item view. InitSetEff picks one set for the
 * item, has LightWornPieces light and count its pieces, then shows the bars and lets ShowBonus
 * colour the bonus lines by that count. InitEmoticon goes through the emoticon table and fades the
 * entries that the item does not enable. Both return at once while their block is inactive, so
 * SetActiveObjs has to run before them, and the choice of set reads the owner properties that Init
 * stores.
 */
namespace Aldmere;

// The set effects, lit by the pieces that the owner wears, and the emoticons that a costume unlocks.
public sealed partial class ItemDescPopupInfoFrame
{
    private const int SetBonusTitleText = 8011;
    private const int SetTitleText = 50112;
    private const int FirstBonusPieces = 2;
    private const float LockedEmoticonAlpha = 76f / 255f;

    [Bind]
    public Sprite?[] SprSetEffIconArr = [];

    [Bind]
    public Sprite?[] SprSetEffBgArr = [];

    [Bind]
    public Label? LblSetEffTitle;

    [Bind]
    public Label?[] LblSetEffTitleArr = [];

    [Bind]
    public Label?[] LblSetEffArr = [];

    [Bind]
    public Sprite?[] SprEmoticonArr = [];

    /// <summary>The owner test of the set rows: the row's class and job must fit, and neither may be "all".</summary>
    public static bool IsMatchItemSetCondition(
        ItemSetData? itemSetData,
        eREQUIREMENT_CLASS ownerClass,
        eREQUIREMENT_JOB ownerJob,
        int ownerJobLevel
    )
    {
        if (itemSetData is null || ownerJob == eREQUIREMENT_JOB.ALL)
            return false;

        if (ownerClass is eREQUIREMENT_CLASS.ALL or eREQUIREMENT_CLASS.NONE)
            return false;

        // "All" is refused on the owner's side above but accepted on the row's side here: a row
        // with class ALL and job ALL fits every owner who has a definite class and job.
        var fitsClass =
            itemSetData.requirement_class == (int)eREQUIREMENT_CLASS.ALL
            || itemSetData.requirement_class == (int)ownerClass;
        var fitsJob =
            itemSetData.requiremnet_job == (int)eREQUIREMENT_JOB.ALL || itemSetData.requiremnet_job == (int)ownerJob;
        return fitsClass && fitsJob;
    }

    /// <summary>Of several sets the first whose class and job fit the owner, else the first set.</summary>
    public int GetCompareSetItemGroupIndex(ItemUnit item)
    {
        var groups = item.GetSetItemGroupIndexList;
        // An item without sets gives 0; InitSetEff then uses an empty bonus list if the dictionary
        // has no such key.
        if (groups.Count == 0)
            return 0;

        if (groups.Count == 1)
            return groups[0];

        var fitting = item.SetItemGroupDataList.FirstOrDefault(set =>
            IsMatchItemSetCondition(set, ItemOwnerClass, ItemOwnerJob, ItemOwnerJobLevel)
        );
        return fitting?.id ?? groups[0];
    }

    private void InitSetEff(ItemUnit item, CHeroInfo? otherHero)
    {
        if (GoSetItemInfo is null || !GoSetItemInfo.ActiveInHierarchy)
            return;

        var group = GetCompareSetItemGroupIndex(item);
        var count = LightWornPieces(item, group, otherHero);
        foreach (var bar in SprSetEffBgArr)
            GameUtility.SetActive(bar?.GameObject, false);

        // The second piece lights the first bar and each further piece one more: 3 pieces show
        // bars 0 and 1, a single piece shows none. The array length caps the loop.
        for (var bar = 0; bar < count - 1 && count >= FirstBonusPieces && bar < SprSetEffBgArr.Length; bar++)
            GameUtility.SetActive(SprSetEffBgArr[bar]?.GameObject, true);

        var bonuses = item.SetItemGroupDescDict.GetValueOrDefault(group) ?? [];
        // Bonus k needs k + 2 pieces, hence the test against count - 1: with 3 pieces, bonuses 0
        // and 1 turn green and bonus 2 stays white.
        for (var k = 0; k < bonuses.Length; k++)
            ShowBonus(k, bonuses[k], isReached: k < count - 1);

        // InitInfo blanks this title earlier in the same pass, so it is filled only when the set
        // block is on show.
        LblSetEffTitle?.Text = SetTitleText.ToText(eSTRING_TYPE.UI);
    }

    /// <summary>Lights the icon of each worn piece of the set, and of the item's own slot; gives their number.</summary>
    private int LightWornPieces(ItemUnit item, int group, CHeroInfo? otherHero)
    {
        var count = 0;
        for (var slot = 0; slot < SprSetEffIconArr.Length; slot++)
        {
            // The array index is used as the eEQUIP_SLOT value, so the order of the icons is
            // binding; a slot without an icon is neither lit nor counted.
            if (SprSetEffIconArr[slot] is not { } icon)
                continue;

            var worn = WornIn(slot, otherHero);
            // The item's own slot counts even when the item is not worn, so the view tells what
            // the set would give with it on.
            var isLit =
                slot == (int)item.TableBaseData!.equip_Slot
                || (worn is { IsSetItem: true } && worn.SetItemGroupDescDict.ContainsKey(group));
            icon.Color = GameUtility.GetColor(isLit ? eUICOLOR.BLUE : eUICOLOR.WHITE);
            if (isLit)
                count++;
        }

        return count;
    }

    private static ItemUnit? WornIn(int slot, CHeroInfo? otherHero)
    {
        // Without another hero the player's own equipment is read; otherwise the slot is looked up
        // by m_index in that hero's records and wrapped in a new ItemUnit.
        if (otherHero is null)
            return VData.Instance.AvatarInvenMng.GetEquipItem((eEQUIP_SLOT)slot);

        var record = otherHero.m_itemEquip.Values.FirstOrDefault(info => info.m_index == slot);
        return record is null ? null : new ItemUnit(record, eINVENTORY.ITEM_EQUIP);
    }

    private void ShowBonus(int k, string text, bool isReached)
    {
        var colour = GameUtility.GetColor(isReached ? eUICOLOR.GREEN : eUICOLOR.WHITE);
        if (LblSetEffTitleArr.ElementAtOrDefault(k) is { } title)
        {
            // The interpolation runs first and leaves a placeholder: k = 0 gives "2{0}", into
            // which Format puts the caption.
            title.Text = string.Format($"{k + FirstBonusPieces}{{0}}", SetBonusTitleText.ToText(eSTRING_TYPE.UI));
            title.Color = colour;
        }

        if (LblSetEffArr.ElementAtOrDefault(k) is { } line)
        {
            line.Text = text;
            line.Color = colour;
        }
    }

    private void InitEmoticon(ItemUnit item)
    {
        if (GoEmoticonInfo is null || !GoEmoticonInfo.ActiveInHierarchy)
            return;

        var emoticons = EmotionManager
            .Instance.GetTableEmoticonDataList()
            .Where(row => row.use_emoticon_group != 0)
            .ToList();
        for (var k = 0; k < SprEmoticonArr.Length; k++)
        {
            if (SprEmoticonArr[k] is not { } sprite)
                continue;

            // Sprites beyond the number of rows are hidden, and rows beyond the number of sprites
            // are not shown.
            sprite.GameObject.SetActive(k < emoticons.Count);
            if (k >= emoticons.Count)
                continue;

            sprite.SpriteName = emoticons[k].icon_name;
            var isUsable = EmotionManager.IsEmoticonEnable(item, emoticons[k]);
            sprite.Color = isUsable ? Color.White : new Color(1f, 1f, 1f, LockedEmoticonAlpha);
        }
    }
}
