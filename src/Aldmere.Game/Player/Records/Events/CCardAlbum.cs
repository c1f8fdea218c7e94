namespace AldNet;

/// <summary>One page of the card album.</summary>
public sealed class CCardAlbum : ClientRecord
{
    public int m_albumindex;

    [Kept]
    public List<int> m_cardList = [];
    public CardAlbumState m_album_state;
    public int m_isNew;
}

/// <summary>The album's pages by index.</summary>
public sealed class CCardAlbumList : ClientRecord
{
    public Dictionary<int, CCardAlbum> cardMaps = [];
}

/// <summary>How far an album page has come.</summary>
public enum CardAlbumState
{
    DISABLE = 0,
    OPEN = 1,
    ING = 2,
    DONE = 3,
    REWARDED = 4,
}
