namespace Aldmere;

/// <summary>
/// What a guild level gives: its number and how many members, sub-masters and elites it holds. A template carries the
/// labels it shows; those it leaves out are not written.
/// </summary>
public sealed class GuildLevelDesc : Behaviour
{
    private const int LevelText = 100001232;
    private const int TopLevelText = 100050294;
    private const string SubMasterCount = "2";

    [Bind]
    public Label? Level;

    [Bind]
    public Label? MaxMemNum;

    [Bind]
    public Label? SubMasterNum;

    [Bind]
    public Label? EliteNum;

    [Bind]
    public Label? HardNum;

    [Bind]
    public Label? lbl_Lv;

    private Label?[] All => [Level, MaxMemNum, SubMasterNum, EliteNum, HardNum];

    public void Set(GuildLvData? row)
    {
        if (row is null)
            return;

        Level?.Text = string.Format(LevelText.ToText(), row.lv);
        SetCounts(row);
    }

    public void SetMax()
    {
        foreach (var label in All)
            label?.Text = TopLevelText.ToText();
    }

    /// <summary>A level just reached; each count that grew over the level before shows green.</summary>
    public void SetGuildLevelup(GuildLvData? row)
    {
        if (row is null)
            return;

        lbl_Lv?.Text = $"{row.lv}";
        SetCounts(row);
        if (row.lv <= 1 || GuildLvDataManager.Instance.Get(row.lv - 1) is not { } before)
            return;

        Tint(MaxMemNum, row.max_members > before.max_members);
        Tint(EliteNum, row.elite_members > before.elite_members);
        Tint(HardNum, row.good_members > before.good_members);
    }

    public void SetGuildLevelMax()
    {
        foreach (var label in new[] { lbl_Lv, MaxMemNum, SubMasterNum, EliteNum, HardNum })
            label?.Text = TopLevelText.ToText();
    }

    public void Reset()
    {
        foreach (var label in All)
            label?.Text = "";
    }

    private void SetCounts(GuildLvData row)
    {
        MaxMemNum?.Text = $"{row.max_members}";
        SubMasterNum?.Text = SubMasterCount;
        EliteNum?.Text = $"{row.elite_members}";
        HardNum?.Text = $"{row.good_members}";
    }

    private static void Tint(Label? label, bool grew) =>
        label?.Color = GameUtility.GetColor(grew ? eUICOLOR.GREEN : eUICOLOR.WHITE);
}
