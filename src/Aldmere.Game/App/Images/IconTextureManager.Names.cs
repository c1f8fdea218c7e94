/*
 * Maps game values to the picture names that the loading half of this class expects, without
 * folder of category or extension. Goods, weapons and NFT rarities go through fixed tables, while
 * class and profile names are derived from the class value after a range check. Where there is no
 * goods type, weapon or single class to name, the result is an empty string, which the loader
 * treats as nothing to load. The variants without a class argument read the current hero, and give
 * an empty name while there is none.
 */
namespace Aldmere;

// The names of the fixed pictures: goods, classes, profiles and weapons.
public sealed partial class IconTextureManager
{
    /// <summary>
    /// Names are relative to the item folder and have no extension: Gold becomes
    /// "ItemIcon/ETC\GOLD_1.png" once the other GetTexturePath has added both. The strings are
    /// verbatim, so the backslash is part of the name and of the cache key.
    /// </summary>
    public static string GetTexturePath(IconTexGoodsType type) =>
        type switch
        {
            IconTexGoodsType.Gold => @"ETC\GOLD_1",
            IconTexGoodsType.Ruby => @"ETC\RUBY_1",
            IconTexGoodsType.ActionPt => @"ETC\ACTION",
            IconTexGoodsType.RankPt => @"ETC\RANK_POINT_001",
            IconTexGoodsType.SkillPt => @"ETC\SKILL_POINT",
            IconTexGoodsType.SkillStone => @"ETC\SKILL_UPGRADE",
            IconTexGoodsType.CardNormal_1 => @"ETC\NORMAL_CARD_1",
            IconTexGoodsType.CardSpecial_1 => @"ETC\SPECIAL_CARD_1",
            IconTexGoodsType.CardNormal_11 => @"ETC\NORMAL_CARD_11",
            IconTexGoodsType.CardSpecial_11 => @"ETC\SPECIAL_CARD_11",
            IconTexGoodsType.PassTicket => @"ETC\CHAPTER_CLEAR_TICKET",
            IconTexGoodsType.DailyTicket => @"ETC\Ticket_DailyDungeon",
            IconTexGoodsType.WorldBossTicket => @"ETC\Ticket_WorldBoss",
            IconTexGoodsType.ChallengeTicket => @"ETC\Ticket_Challenge",
            IconTexGoodsType.UnBindTicket => @"ETC\Ticket_UnBind",
            IconTexGoodsType.ScufflesTicket => @"ETC\Ticket_Scuffles",
            IconTexGoodsType.Diamond => @"ETC\Diamond",
            IconTexGoodsType.BlueMirel => @"ETC\BlueMirel",
            IconTexGoodsType.Exp => @"ETC\ICON_EXP",
            IconTexGoodsType.PvPKey => @"ETC\shop_pvpkey",
            IconTexGoodsType.KnightsPoint => @"ETC\icon_mint_piece",
            IconTexGoodsType.GuildPoint => @"ETC\icon_guild_point",
            IconTexGoodsType.GuildGold => @"ETC\icon_guilddonation_001",
            IconTexGoodsType.NFTPassExp => @"ETC\icon_nft_pass_exp",
            IconTexGoodsType.NFTDailyPoint => @"ETC\icon_nft_daily_point",
            IconTexGoodsType.NFTPavoPoint => @"ETC\icon_nft_pavo_point",
            IconTexGoodsType.MINT_POINT => @"ETC\icon_mint_point",
            IconTexGoodsType.MINT_TOKEN => @"ETC\icon_mint_token",
            _ => "",
        };

    /// <summary>
    /// A table is needed because the names do not follow from the members: WAND has a class put
    /// before it and becomes "MAGICIAN_WAND", while THIEF_DAGGER stays as it is.
    /// </summary>
    public static string GetWeaponTextureName(eWEAPON_TYPE type) =>
        type switch
        {
            eWEAPON_TYPE.ONE_HANDED_SWORD => "SWORDMAN_ONE_HANDED_SWORD",
            eWEAPON_TYPE.THIEF_DAGGER => "THIEF_DAGGER",
            eWEAPON_TYPE.WAND => "MAGICIAN_WAND",
            eWEAPON_TYPE.ONE_HANDED_BLUNT => "MERCHANT_ONE_HANDED_BLUNT",
            eWEAPON_TYPE.TWO_HANDED_SWORD => "SWORDMAN_TWO_HANDED_SWORD",
            eWEAPON_TYPE.SWORD_SHIELD => "SWORDMAN_SWORD_SHIELD",
            eWEAPON_TYPE.ROGUE_DAGGER => "ROGUE_DAGGER",
            eWEAPON_TYPE.CLAW => "THIEF_CLAW",
            eWEAPON_TYPE.STAFF => "MAGICIAN_STAFF",
            eWEAPON_TYPE.BOOK => "SAGE_BOOK",
            eWEAPON_TYPE.TWO_HANDED_HAMMER => "BLACKSMITH_TWO_HANDED_HAMMER",
            eWEAPON_TYPE.ALCHEMIST_DAGGER => "ALCHEMIST_DAGGER",
            eWEAPON_TYPE.TWO_HANDED_SPEAR => "LORDKNIGHT_TWO_HANDED_SPEAR",
            eWEAPON_TYPE.SPEAR_SHIELD => "PALADIN_SPEAR_SHIELD",
            eWEAPON_TYPE.CROSSBOW => "STALKER_CROSSBOW",
            eWEAPON_TYPE.KATAR => "ASSASSINCROSS_KATAR",
            eWEAPON_TYPE.STAFF_BOOK => "HIGHWIZARD_STAFF_BOOK",
            eWEAPON_TYPE.WAND_BOOK => "PROFESSOR_WAND_BOOK",
            eWEAPON_TYPE.DOUBLE_BLUNT => "WHITESMITH_DOUBLE_BLUNT",
            eWEAPON_TYPE.RAPIER => "CREATOR_RAPIER",
            _ => "",
        };

    public static string GetNftClassTextureName(eRARITY rarity) =>
        rarity switch
        {
            eRARITY.NFT_NORMAL => "ETC/icon_class_nft_normal",
            eRARITY.NFT_PREMIUM => "ETC/icon_class_nft_premium",
            eRARITY.NFT_LIMIT_B => "ETC/icon_class_nft_b",
            eRARITY.NFT_LIMIT_A => "ETC/icon_class_nft_a",
            _ => "ETC/",
        };

    /// <summary>
    /// As with any GetTexture, a picture already cached comes back as the result and the callback
    /// is not called, so a caller must use both.
    /// </summary>
    public static Texture2D? GetNftClassTexture(eRARITY rarity, Action<Texture2D>? callback = null) =>
        Instance.GetTexture(IconTexCategory.Item, GetNftClassTextureName(rarity), callback);

    /// <summary>
    /// The class number is the index into the icon names, so the range check comes first and keeps
    /// NONE and values past CREATOR from being looked up.
    /// </summary>
    public static string GetClassTextureName(eREQUIREMENT_CLASS cls) =>
        IsOneClass(cls) ? BasisType.ClassIconName.GetString((int)cls) : "";

    public static string GetActorClassTextureName(ActorData? data) =>
        data == null ? "" : GetClassTextureName(data.Class);

    public static string GetAvatarClassTextureName() => GetActorClassTextureName(CurrentHero());

    /// <summary>
    /// Without a hero the class is taken as NONE, which fails the range check and gives an empty
    /// name.
    /// </summary>
    public static string GetProfileTextureName() =>
        GetProfileTextureName(CurrentHero()?.Class ?? eREQUIREMENT_CLASS.NONE);

    /// <summary>
    /// Built from the member's own name, so CREATOR gives "profile_creator" and renaming a member
    /// changes the file that is looked for. The invariant lower case keeps the name the same under
    /// every system language.
    /// </summary>
    public static string GetProfileTextureName(eREQUIREMENT_CLASS eClass) =>
        IsOneClass(eClass) ? $"profile_{eClass.ToString().ToLowerInvariant()}" : "";

    /// <summary>
    /// An unmapped type gives an empty name; nothing is then loaded and the result is null.
    /// </summary>
    public Texture2D? GetTexture(IconTexGoodsType type, Action<Texture2D>? callback = null) =>
        GetTexture(IconTexCategory.Item, GetTexturePath(type), callback);

    /// <summary>
    /// Relies on the numeric order of the enum: NONE is excluded and CREATOR is the last value
    /// accepted. A class numbered after CREATOR would get neither icon nor profile name until this
    /// bound is moved.
    /// </summary>
    private static bool IsOneClass(eREQUIREMENT_CLASS cls) =>
        cls is > eREQUIREMENT_CLASS.NONE and <= eREQUIREMENT_CLASS.CREATOR;

    /// <summary>
    /// Validity is checked before Instance is touched, so names can be asked for before the
    /// player's data exists.
    /// </summary>
    private static ActorData? CurrentHero() => VData.IsValid() ? VData.Instance.UserData.GetActor() : null;
}
