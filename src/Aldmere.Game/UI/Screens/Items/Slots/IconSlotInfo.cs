/*
 * Holds one icon's content as an immutable value that can be compared and used as a key. One
 * constructor describes a texture by category and file name, the other a currency picture; a
 * sprite can only be set through an initializer. Equality and the hash cover the same members and
 * both leave out IsExchange, so the two methods have to be changed together.
 */
namespace Aldmere;

/// <summary>What an icon slot shows: a texture of a category, the picture of a currency, or a sprite, with a count.</summary>
public readonly partial struct IconSlotInfo : IEquatable<IconSlotInfo>
{
    /// <summary>
    /// Compared with a squared length, so it stands for a distance of 0.00001. One step of an 8-bit
    /// channel is 1/255, about 0.0039, whose square of about 0.000015 is far above it.
    /// </summary>
    private const float SameColorTolerance = 1e-10f;

    public IconSlotInfo(
        IconTexCategory category,
        string fileName,
        string contentName,
        Color bgColor,
        int count,
        bool makePixel,
        bool isExchange,
        eRARITY rarity
    )
    {
        Category = category;
        FileName = fileName;
        ContentName = contentName;
        BgColor = bgColor;
        Count = count;
        IsMakePixel = makePixel;
        IsExchange = isExchange;
        Rarity = rarity;
    }

    /// <summary>
    /// Category, Rarity and the sprite keep their default values. FileName is set to empty, which
    /// does not equal the null of a default value.
    /// </summary>
    public IconSlotInfo(IconTexGoodsType goodsType, string contentName, int count, bool makePixel, bool isExchange)
    {
        GoodsType = goodsType;
        FileName = "";
        ContentName = contentName;
        Count = count;
        IsMakePixel = makePixel;
        IsExchange = isExchange;
        BgColor = Color.White;
    }

    public IconTexCategory Category { get; init; }

    public IconTexGoodsType GoodsType { get; init; }

    /// <summary>A sprite to copy instead of a texture; set by the screens that show one.</summary>
    public Sprite? spr_Icon { get; init; }

    public string? FileName { get; init; }

    public string? ContentName { get; init; }

    public int Count { get; init; }

    public bool IsMakePixel { get; init; }

    public Color BgColor { get; init; }

    public eRARITY Rarity { get; init; }

    /// <summary>Whether the content can be traded; it takes no part in equality.</summary>
    public bool IsExchange { get; init; }

    public bool IsCategory => Category != IconTexCategory.None;

    public static bool operator ==(IconSlotInfo left, IconSlotInfo right) => left.Equals(right);

    public static bool operator !=(IconSlotInfo left, IconSlotInfo right) => !left.Equals(right);

    /// <summary>Two colours that differ by less than rounding.</summary>
    public static bool IsSameColor(Color left, Color right)
    {
        // Alpha counts like the other channels, since all four components enter the difference.
        var difference = left.ToVector4() - right.ToVector4();
        return difference.LengthSquared() < SameColorTolerance;
    }

    /// <summary>
    /// The sprite is compared by reference and the background exactly, not with IsSameColor. Values
    /// that differ only in IsExchange are equal, so code that skips work on equal values will not
    /// notice a change of that flag.
    /// </summary>
    public bool Equals(IconSlotInfo other) =>
        Category == other.Category
        && GoodsType == other.GoodsType
        && ReferenceEquals(spr_Icon, other.spr_Icon)
        && FileName == other.FileName
        && ContentName == other.ContentName
        && Count == other.Count
        && IsMakePixel == other.IsMakePixel
        && BgColor == other.BgColor
        && Rarity == other.Rarity;

    public override bool Equals(object? obj) => obj is IconSlotInfo other && Equals(other);

    /// <summary>
    /// Equal values must give equal hashes, so a member that Equals ignores must not be added here.
    /// </summary>
    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(Category);
        hash.Add(GoodsType);
        hash.Add(spr_Icon);
        hash.Add(FileName);
        hash.Add(ContentName);
        hash.Add(Count);
        hash.Add(IsMakePixel);
        hash.Add(BgColor);
        hash.Add(Rarity);
        return hash.ToHashCode();
    }
}
