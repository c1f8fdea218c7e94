/*
 * Holds one table row for a pet, with 25 columns that cover its appearance, placement, buff, item
 * and type. PetInfoDataManager loads these rows, keys them by id and also finds them through
 * item_id and pet_effect.
 */
namespace Aldmere;

/// <summary>A pet: its look, its buff and how it turns up.</summary>
public sealed class PetInfoData : TableRow
{
    [Column(0)]
    public long id;

    [Column(1)]
    public int pet_appearance_frequency;

    /// <summary>
    /// AsInt makes the reader treat the cell as a number although the field is a bool.
    /// </summary>
    [Column(2, AsInt = true)]
    public bool town_emergence_bool;

    [Column(3)]
    public int with_pet_rate;

    [Column(4)]
    public int pet_drop_item_random;

    [Column(5), TextRef]
    public int pet_name;

    [Column(6), TextRef]
    public int pet_description;

    [Column(7)]
    public string pet_icon_name = "";

    [Column(8)]
    public string pet_reward_icon_name = "";

    [Column(9)]
    public string pet_prefab_name = "";

    [Column(10)]
    public string pet_anicontroller_name = "";

    [Column(11)]
    public eRARITY pet_rarity;

    /// <summary>
    /// PetInfoDataManager.GetByPetEffect searches on this value; if several pets share it, the
    /// first match wins.
    /// </summary>
    [Column(12), RowRef(ResourceType.FoodBuffDataDB)]
    public int pet_effect;

    [Column(13)]
    public int pet_location_x;

    [Column(14)]
    public int pet_location_y;

    [Column(15)]
    public int pet_location_z;

    /// <summary>In ten-thousandths.</summary>
    [Column(16)]
    public int pet_scale_rate;

    /// <summary>In ten-thousandths.</summary>
    [Column(17)]
    public int pet_move_speed;

    /// <summary>
    /// Rows of 18 cells or fewer end before this column, so they have no cell of their own for it
    /// or for those after it.
    /// </summary>
    [Column(18)]
    public int pet_drop_item_1st;

    [Column(19)]
    public int pet_score;

    /// <summary>
    /// Only values above 0 enter the item index of PetInfoDataManager.
    /// </summary>
    [Column(20), RowRef(ResourceType.ItemInfoDataDB)]
    public int item_id;

    [Column(21)]
    public string pavo_id = "";

    [Column(22)]
    public int nft_credential_option1;

    [Column(23)]
    public int nft_credential_option2;

    [Column(24)]
    public ePET_TYPE pet_type;
}

/// <summary>How a pet is owned.</summary>
public enum ePET_TYPE
{
    NONE = 0,
    COMMON = 1,
    NFT = 2,
    CREDENTIAL = 3,
}
