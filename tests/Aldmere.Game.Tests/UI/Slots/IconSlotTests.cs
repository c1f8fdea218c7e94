/*
 * Covers IconSlotInfo, the value that describes an icon, and how IconSlot turns it into a
 * background, a count, a texture and a package amount. Several tests set the same slot more than
 * once, so they also show what a new value clears and what it leaves. Textures arrive through the
 * callbacks that NewTextureRequest hands out, and only the newest of these may set the icon. The
 * names of equipment icons come from AcquireEffectUtil and need rows in the language table.
 */
namespace Aldmere.Tests.UI.Slots;

public class IconSlotTests : PlayerStateTest
{
    [Fact]
    public void ValuesThatDifferOnlyInTradingAreEqualAndOtherFieldsCount()
    {
        var gold = IconSlotInfo.GetGoldInfo(5, makePixel: false);

        // Each copy differs in one field, so each comparison speaks for that field alone.
        Assert.Equal(gold, gold with { IsExchange = false });
        Assert.NotEqual(gold, gold with { Count = 6 });
        Assert.NotEqual(gold, gold with { BgColor = Color.Red });
        Assert.NotEqual(default, gold);
        Assert.Equal(default, IconSlotInfo.GetItemInfo(null, 3, false, false));
    }

    [Fact]
    public void TheBackgroundShowsOnlyForATintedValueWithARarityAndTheCountOnlyFromOne()
    {
        var slot = SlotParts.Build<IconSlot>();
        var rare = new IconSlotInfo(IconTexCategory.Item, "x", "", Color.Red, 1234, false, true, eRARITY.RARE);

        slot.SetIconSlot(rare);
        Assert.True(slot.spr_Bg.GameObject.ActiveSelf);
        Assert.Equal(Color.Red, slot.spr_Bg.Color);
        Assert.Equal("1,234", slot.lbl_Count.Text);

        // Without a rarity the background goes, though the tint is still red. A count of 0 empties
        // the label's text but leaves its object active.
        slot.SetIconSlot(rare with { Rarity = eRARITY.NONE, Count = 0 });
        Assert.False(slot.spr_Bg.GameObject.ActiveSelf);
        Assert.True(slot.lbl_Count.GameObject.ActiveSelf);
        Assert.Equal("", slot.lbl_Count.Text);

        // This alpha is a millionth short of plain white, which still counts as no tint, so the
        // color has to be compared with a tolerance.
        slot.SetIconSlot(rare with { BgColor = new Color(1, 1, 1, 1 - 1e-6f) });
        Assert.False(slot.spr_Bg.GameObject.ActiveSelf);

        // A tint and a rarity are not enough for gold, which stays without a background.
        slot.SetIconSlot(IconSlotInfo.GetGoldInfo(1, false) with { Rarity = eRARITY.EPIC, BgColor = Color.Red });
        Assert.False(slot.spr_Bg.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATextureThatArrivesAfterANewerRequestIsDropped()
    {
        var slot = SlotParts.Build<IconSlot>();
        var older = slot.NewTextureRequest();
        var newer = slot.NewTextureRequest();
        var stale = new Texture2D(2, 2);
        var fresh = new Texture2D(2, 2);

        // The callbacks run in the reverse order of their requests, as when the first load is the
        // slower one.
        newer(fresh);
        older(stale);

        Assert.Same(fresh, slot.tex_Icon.Texture);
    }

    [Fact]
    public void APackageShowsTheAmountOfItsFirstEntryOnlyForShownKinds()
    {
        // Two packages that differ in showPackageCount and in amount; items 11 and 12 below point
        // to them through gacha_reward.
        Fill(
            ItemPackageDataManager.Instance,
            new
            {
                id = 1,
                showPackageCount = true,
                package_1_type = (int)ePACKAGE_TYPE.POINT_ITEM,
                package_1_index = (int)eREWARD_TYPE.GOLD,
                package_1_count = 500,
            },
            new
            {
                id = 2,
                showPackageCount = false,
                package_1_type = (int)ePACKAGE_TYPE.POINT_ITEM,
                package_1_index = (int)eREWARD_TYPE.GOLD,
                package_1_count = 700,
            }
        );
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = 11,
                gacha_Reward_Type = eGACHA_REWARD_TYPE.PACKAGE,
                gacha_reward = 1,
            },
            new
            {
                index = 12,
                gacha_Reward_Type = eGACHA_REWARD_TYPE.PACKAGE,
                gacha_reward = 2,
            }
        );
        var slot = SlotParts.Build<IconSlot>();

        slot.SetPackageCount(ItemInfoDataManager.Instance.Get(11));
        Assert.True(slot.lbl_PackageCount!.GameObject.ActiveSelf);
        Assert.Equal("x500", slot.lbl_PackageCount.Text);

        slot.SetPackageCount(ItemInfoDataManager.Instance.Get(12));
        Assert.False(slot.lbl_PackageCount.GameObject.ActiveSelf);
        // The text is written for a hidden kind too, so only the label's active state tells
        // whether the amount is seen.
        Assert.Equal("x700", slot.lbl_PackageCount.Text);
    }

    [Fact]
    public void ARewardWithoutAnIconLeavesTheSlotAsItWas()
    {
        var slot = SlotParts.Build<IconSlot>();
        slot.SetIconSlot(IconSlotInfo.GetRubyInfo(3, false));

        // The mana point reward leaves the ruby in place, while the same kind given as an
        // IconSlotInfo below is taken.
        slot.SetIconSlot(new RewardData((byte)eREWARD_TYPE.MANA_POINT, 0, 9, 0));
        Assert.Equal(IconTexGoodsType.Ruby, slot.curSlotInfo.GoodsType);

        slot.SetIconSlot(IconSlotInfo.GetManaPointInfo(2, false));
        Assert.Equal(IconTexGoodsType.ManaPoint, slot.curSlotInfo.GoodsType);
    }

    /// <summary>
    /// The class name and the kind of piece are joined by a space. A pet has no word for its piece,
    /// which leaves the space at the end, and class NONE drops both the name and the space.
    /// </summary>
    [Theory]
    [InlineData(eEQUIP_SLOT.WEAPON, eREQUIREMENT_CLASS.NONE, "Weapon")]
    [InlineData(eEQUIP_SLOT.PET, eREQUIREMENT_CLASS.SWORDMAN, "Swordsman ")]
    [InlineData(eEQUIP_SLOT.RING, eREQUIREMENT_CLASS.SWORDMAN, "Swordsman Accessory")]
    public void AnEquipmentIconIsNamedByItsClassAndItsKindOfPiece(
        eEQUIP_SLOT slot,
        eREQUIREMENT_CLASS heroClass,
        string expected
    )
    {
        const int SwordsmanName = 190001001;
        // The class name takes two lookups: the detail gives a text id written as a string, and
        // the language table gives the word for it.
        Details((BasisType.ClassString, (int)eREQUIREMENT_CLASS.SWORDMAN, $"{SwordsmanName}"));
        Fill(
            LanguageDataManager.Instance,
            new { id = SwordsmanName, english = "Swordsman" },
            new { id = 100050031, english = "Weapon" },
            new { id = 100050033, english = "Accessory" }
        );
        var item = new ItemInfoData
        {
            main_Type = eITEM_MAIN_TYPE.EQUIP,
            equip_Slot = slot,
            requirement_Class = heroClass,
        };

        Assert.Equal(expected, AcquireEffectUtil.GetEquipItemIconSimpleName(item));
    }
}
