namespace Aldmere;

/// <summary>The album's chosen element and rarity, and the rows that they show, kept while the album is only hidden.</summary>
public sealed class CardAlbumStateManager : MonoSingletonWithCreate<CardAlbumStateManager>
{
    public const int FirstElement = 1000;

    public int CardElementIndex { get; set; } = FirstElement;

    public eRARITY RarityType { get; set; } = eRARITY.NORMAL;

    public CardAlbumData? CardAlbumData { get; set; }

    public CardAlbumInfoData? CardAlbumInfo { get; set; }

    /// <summary>The pages as the server tells them: those whose rewards the hero has taken are marked so.</summary>
    public AldNet.CCardAlbumList Albums { get; } = new();

    public bool IsRewarded(int albumIndex) =>
        Albums.cardMaps.TryGetValue(albumIndex, out var page) && page.m_album_state == AldNet.CardAlbumState.REWARDED;

    public void SetRewarded(IEnumerable<int> albumIndices)
    {
        Albums.cardMaps.Clear();
        foreach (var album in albumIndices)
            MarkRewarded(album);
    }

    public void MarkRewarded(int albumIndex) =>
        Albums.cardMaps[albumIndex] = new AldNet.CCardAlbum
        {
            m_albumindex = albumIndex,
            m_album_state = AldNet.CardAlbumState.REWARDED,
        };

    public CardAlbumInfoData? CurrentCardAlbumInfo =>
        CardAlbumInfo ??= CardAlbumInfoDataManager.Instance.Get(CardElementIndex);

    public CardAlbumData? GetAlbumData() => GetAlbumData(CurrentCardAlbumInfo, RarityType);

    public CardAlbumData? GetAlbumData(eRARITY rarity) => GetAlbumData(CurrentCardAlbumInfo, rarity);

    /// <summary>The album of an element's page at a rarity; none for a rarity outside the six.</summary>
    public static CardAlbumData? GetAlbumData(CardAlbumInfoData? info, eRARITY rarity)
    {
        if (info is null)
            return null;

        int? id = rarity switch
        {
            eRARITY.NORMAL => info.card_grade_n,
            eRARITY.RARE => info.card_grade_r,
            eRARITY.SUPER_RARE => info.card_grade_sr,
            eRARITY.SUPER_SPECIAL_RARE => info.card_grade_ssr,
            eRARITY.ULTRA_RARE => info.card_grade_ur,
            eRARITY.EPIC => info.card_grade_ep,
            _ => null,
        };
        return id is { } album ? CardAlbumDataManager.Instance.Get(album) : null;
    }

    /// <summary>Forgets the shown rows, as a tab changes.</summary>
    public void ClearCache()
    {
        CardAlbumData = null;
        CardAlbumInfo = null;
    }
}
