namespace Aldmere;

/// <summary>The small square that shows one reward, currency, item or draw with its count.</summary>
/// <remarks>
/// The slot fills only its icon, background, count and package count; screens switch the other marks themselves.
/// </remarks>
public partial class IconSlot : Behaviour
{
    [Bind]
    public Sprite spr_Bg = null!;

    [Bind]
    public Picture tex_Icon = null!;

    [Bind]
    public Sprite spr_Icon = null!;

    [Bind]
    public Sprite spr_Rarity = null!;

    [Bind]
    public Label lbl_Count = null!;

    [Bind]
    public Sprite spr_Complete = null!;

    [Bind]
    public Sprite spr_CompleteDim = null!;

    [Bind]
    public Sprite spr_Dim = null!;

    [Bind]
    public Label? lbl_PackageCount;

    public IconSlotInfo curSlotInfo;

    // Every texture request gets a number; one that arrives after a newer request is dropped.
    private int textureRequest;

    public bool IsSpriteSlot => curSlotInfo.spr_Icon is not null;

    public void SetIconSlot(IconSlotInfo info, ItemInfoData? item = null)
    {
        curSlotInfo = info;
        if (info.spr_Icon is { } sprite)
            SetSpriteIcon(sprite, info.ContentName, info.BgColor, info.Count, info.IsExchange);
        else if (info.IsCategory)
            SetCategoryIcon(info, info.FileName, info.ContentName, info.BgColor, info.Count, info.IsExchange);
        else
            SetGoodsIcon(info, info.ContentName, info.Count, info.IsExchange);

        SetPackageCount(item);
    }

    public void SetSpriteIcon(Sprite sprite, string? contentName, Color bgColor, int count, bool isExchange)
    {
        ApplyBackground(bgColor);
        textureRequest++;
        tex_Icon.GameObject.SetActive(false);
        tex_Icon.Texture = null;
        spr_Icon.GameObject.SetActive(true);
        spr_Icon.Atlas = sprite.Atlas;
        spr_Icon.SpriteName = sprite.SpriteName;
        SetCount(count);
    }

    public void SetCategoryIcon(
        IconSlotInfo info,
        string? fileName,
        string? contentName,
        Color bgColor,
        int count,
        bool isExchange
    )
    {
        ApplyBackground(bgColor);
        spr_Icon.GameObject.SetActive(false);
        tex_Icon.GameObject.SetActive(true);
        tex_Icon.Texture = IconTextureManager.Instance.GetTexture(info.Category, fileName, NewTextureRequest());
        SetCount(count);
    }

    public void SetGoodsIcon(IconSlotInfo info, string? contentName, int count, bool isExchange)
    {
        spr_Bg.GameObject.SetActive(false);
        spr_Icon.GameObject.SetActive(false);
        tex_Icon.GameObject.SetActive(true);
        tex_Icon.Texture = IconTextureManager.Instance.GetTexture(info.GoodsType, NewTextureRequest());
        SetCount(count);
    }

    public void SetPackageCount(ItemInfoData? item)
    {
        if (lbl_PackageCount is null)
            return;

        lbl_PackageCount.GameObject.SetActive(false);
        if (PackageFirstEntry(item) is not ({ } amount, var visible) || amount < 1)
            return;

        lbl_PackageCount.GameObject.SetActive(visible);
        lbl_PackageCount.Text = $"x{amount}";
    }

    public void SetRarity(ItemInfoData item)
    {
        spr_Bg.GameObject.SetActive(true);
        spr_Bg.Color = item.rarity.GetSlotBackgroundColor();
        spr_Rarity.GameObject.SetActive(true);
        spr_Rarity.SpriteName =
            item.main_Type == eITEM_MAIN_TYPE.CARD
                ? item.rarity.GetRarityBadgeSpriteName()
                : item.rarity.GetRaritySpriteName();
    }

    /// <summary>Resizes the icon that shows; a height of 0 makes it square.</summary>
    public void SetIconSizeOnly(int width, int height)
    {
        Widget icon = IsSpriteSlot ? spr_Icon : tex_Icon;
        icon.Width = width;
        icon.Height = height == 0 ? width : height;
    }

    /// <summary>The pixel size of a sprite's atlas entry, rounded up to even numbers; atlases here pack no padding.</summary>
    public static Vector2 GetSpritePixel(Sprite sprite)
    {
        if (sprite.Atlas is not { } atlas || atlas.GetSprite(sprite.SpriteName) is not { } entry)
            return Vector2.Zero;

        return new(EvenPixels(entry.Width * atlas.PixelSize), EvenPixels(entry.Height * atlas.PixelSize));
    }

    private static int EvenPixels(float size)
    {
        var pixels = (int)MathF.Round(size, MidpointRounding.ToEven);
        return pixels % 2 == 0 ? pixels : pixels + 1;
    }

    /// <summary>The first entry of a package item: its amount, and whether the package shows it.</summary>
    internal static (int Amount, bool Visible)? PackageFirstEntry(ItemInfoData? item)
    {
        if (item?.gacha_Reward_Type != eGACHA_REWARD_TYPE.PACKAGE)
            return null;

        var package = ItemPackageDataManager.Instance.Get(item.gacha_reward);
        if (package?.package_group is not [var first, ..])
            return (0, false);

        var shownKinds =
            first.packageIndex is (int)eREWARD_TYPE.GOLD or (int)eREWARD_TYPE.RUBY or (int)eREWARD_TYPE.KNIGHTS_POINT;
        return (first.packageCount, package.showPackageCount && shownKinds);
    }

    private void ApplyBackground(Color color)
    {
        var shown = curSlotInfo.Rarity != eRARITY.NONE && !IconSlotInfo.IsSameColor(color, Color.White);
        spr_Bg.GameObject.SetActive(shown);
        if (shown)
            spr_Bg.Color = color;
    }

    private void SetCount(int count)
    {
        lbl_Count.GameObject.SetActive(true);
        lbl_Count.Text = count < 1 ? "" : count.ToStringWithComma();
    }

    /// <summary>The callback of a new texture request; it does nothing once a newer request has been made.</summary>
    internal Action<Texture2D> NewTextureRequest()
    {
        var request = ++textureRequest;
        return texture =>
        {
            if (request == textureRequest && texture != null)
                tex_Icon.OrNull()?.Texture = texture;
        };
    }
}
