namespace AldNet;

/// <summary>Look-ups for computer-controlled heroes, whose character id is minus their row's id.</summary>
public static class BotHeroes
{
    public static BotPlayerData RowOf(int cid) => BotPlayerDataManager.Instance.Get(-cid).Required($"bot row {-cid}");

    public static string NameOf(int cid) => RowOf(cid).name.ToText(eSTRING_TYPE.NONE);
}
