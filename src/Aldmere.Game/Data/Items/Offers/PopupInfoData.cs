namespace Aldmere;

/// <summary>An offer, or a piece of advice after a defeat, that the game raises on its own.</summary>
public sealed class PopupInfoData : TableRow
{
    [Column(0)]
    public int index;

    [Column(1)]
    public ePOPUP_TYPE popup_Type;

    [Column(2)]
    public int priority_Num;

    /// <summary>The chance of being shown, per 10000.</summary>
    [Column(3)]
    public int rate_Popup;

    /// <summary>Seconds before it may be shown again.</summary>
    [Column(4)]
    public int cooltime_Popup;

    /// <summary>Seconds that the offer stays open.</summary>
    [Column(5)]
    public int button_Remain_Time;

    [Column(6)]
    public bool direct_Tap_Check;

    [Column(7)]
    public int condition_Value_1;

    [Column(8)]
    public int condition_Value_2;

    [Column(9)]
    public int condition_Value_3;

    [Column(10)]
    public int condition_Value_4;

    [Column(11), RowRef(ResourceType.ShopInfoDataDB)]
    public int goods_Codename;

    [Column(12, Count = 3), RowRef(ResourceType.ShopInfoDataDB)]
    public List<int> shop_Goods_Codenames = [];

    [Column(15)]
    public string image_File = "";

    [Column(16), TextRef]
    public int popup_Title;

    [Column(17), AssetRef(TableAssets.PopupPicture)]
    public string npc_Image_File = "";

    [Column(18)]
    public string tab_texture_name = "";

    [Column(19)]
    public NpcTextGroup npc_Text_Group;

    [Column(21, Count = 14)]
    public List<eSHORTCUTS_TYPE> shortcuts = [];
}
