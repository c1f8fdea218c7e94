namespace Aldmere;

/// <summary>A name that the game may suggest.</summary>
public sealed class RandomNicknameData : TableRow
{
    [Column(0)]
    public int ID;

    [Column(1)]
    public string Nickname = "";

    [Column(2, Enum = typeof(eLANGUAGE_TYPE))]
    public int languageType;

    public eLANGUAGE_TYPE LanguageType => (eLANGUAGE_TYPE)languageType;
}
