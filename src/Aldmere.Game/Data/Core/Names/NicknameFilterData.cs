namespace Aldmere;

/// <summary>A word that is banned in names.</summary>
public sealed class NicknameFilterData : TableRow
{
    [Column(0)]
    public int ID;

    [Column(1)]
    public string BanWord = "";
}
