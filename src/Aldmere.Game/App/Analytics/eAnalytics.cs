/*
 * Names the analytics events, in three enums that PushMessagingManager treats differently. Members
 * of the first two are bits in two separately stored masks, so equal values in them do not
 * collide. Members of the third are never stored.
 */
namespace Aldmere;

/// <summary>Events that are logged once for each installation, under their names in lower case.</summary>
[Flags]
public enum eAnalytics
{
    /// <summary>
    /// The bits persist on the device between runs: giving a used bit to another event would make
    /// that event count as already logged where the old one was.
    /// </summary>
    A_INSTALL_FIRST_LAUNCH = 1 << 0,
    A_INSTALL_AGREE_TERMS = 1 << 1,
    A_INSTALL_DOWNLOAD_START = 1 << 2,
    A_INSTALL_BUNDLE_COMPLETE = 1 << 3,
    A_INSTALL_TABLE_COMPLETE = 1 << 4,
    A_INSTALL_IMMUTABLE_INTEGRATION = 1 << 5,
    A_EARLY_ENTER_MASIN = 1 << 6,
    A_EARLY_SEND_KINGDOM = 1 << 7,
    A_EARLY_RAID_CLEAR = 1 << 8,
    A_EARLY_MIDLAND_KILL = 1 << 9,
    A_EARLY_BLOBBET_COMPLETE = 1 << 10,
    A_EARLY_KNIGHTS_REGISTER_FRIEND = 1 << 11,
    A_MID_OPEN_EXHIBITION = 1 << 12,
    A_MID_EXHIBITION_LIKE_BUFF = 1 << 13,
    A_MID_EQUIPMENT_UPGRADE = 1 << 14,
    A_MAIN_SHARE_POINT_SWAP = 1 << 15,
    A_MAIN_MINT_TOKEN_SWAP = 1 << 16,
    A_COIN_CLICK_AGHANIM = 1 << 17,
    A_COIN_USE_DIAMOND = 1 << 18,
    A_EARLY_KNIGHTS_CREATE_START = 1 << 19,
    A_EARLY_KNIGHTS_CREATE_END = 1 << 20,
    A_EARLY_BLOBBET_1 = 1 << 21,
    A_EARLY_BLOBBET_2 = 1 << 22,
    A_EARLY_BLOBBET_3 = 1 << 23,
    A_EARLY_BLOBBET_4 = 1 << 24,
    A_EARLY_BLOBBET_5 = 1 << 25,
    A_EARLY_BLOBBET_6 = 1 << 26,
    A_EARLY_BLOBBET_7 = 1 << 27,
    /// <summary>
    /// Bit 28 is the highest in use; the underlying int has 32 bits, so few remain for new events.
    /// </summary>
    A_EARLY_BLOBBET_8 = 1 << 28,
}

/// <summary>More events that are logged once for each installation.</summary>
[Flags]
public enum eAnalytics2
{
    /// <summary>
    /// Kept under its own preferences key, apart from the bit of the same value in eAnalytics.
    /// </summary>
    A_CHECKPOINT_START_RAID = 1 << 0,
    A_NFT_START_PREMINT = 1 << 1,
    A_NFT_ENABLE_PREMINT = 1 << 2,
    A_NFT_START_MINT = 1 << 3,
    A_CHECKPOINT_EQUIP_ITEM = 1 << 4,
    A_CHECKPOINT_ASSIGN_CARD = 1 << 5,
    A_CHECKPOINT_START_STAGE_1_1 = 1 << 6,
    A_CHECKPOINT_BOSS_STAGE_1_5 = 1 << 7,
    A_CHECKPOINT_BOSS_STAGE_1_10 = 1 << 8,
    A_CHECKPOINT_CLEAR_STAGE_1_10 = 1 << 9,
    A_CHECKPOINT_ENTER_MIDLAND = 1 << 10,
    A_NFT_OPEN_SHARE_POINT_EXCHANGE_POPUP = 1 << 11,
    A_NFT_OPEN_MINT_TOKEN_EXCHANGE_POPUP = 1 << 12,
    A_CHECKPOINT_CLEAR_STAGE_1_5 = 1 << 13,
    A_INSTALL_IMMUTABLE_INTEGRATION_INIT = 1 << 14,
}

/// <summary>Events that are logged every time.</summary>
[Flags]
public enum eAnalytics3
{
    /// <summary>
    /// Only the name matters when this is logged, because no mask records the value.
    /// </summary>
    A_OPEN_IMMUTABLE_PAGE_TOP_ANNOUNCEMENT = 1 << 0,
    A_OPEN_IMMUTABLE_PAGE_RIGHT_BANNER = 1 << 1,
    A_OPEN_IMMUTABLE_PAGE_EVENT_ANNOUNCEMENT = 1 << 2,
    A_OPEN_IMMUTABLE_PAGE_ADVENTURE_BANNER = 1 << 3,
}
