namespace Aldmere;

/// <summary>What a guild level gives: its number and how many members, sub-masters and elites it holds.</summary>
public sealed class GuildLevelDesc : Behaviour
{
    private const int LevelText = 100001232;
    private const int TopLevelText = 100050294;
    private const string SubMasterCount = "2";

    [Bind]
    public Label Level = null!;

    [Bind]
    public Label MaxMemNum = null!;

    [Bind]
    public Label SubMasterNum = null!;

    [Bind]
    public Label EliteNum = null!;

    [Bind]
    public Label HardNum = null!;

    private Label[] All => [Level, MaxMemNum, SubMasterNum, EliteNum, HardNum];

    public void Set(GuildLvData? row)
    {
        if (row is null)
            return;

        Level.Text = string.Format(LevelText.ToText(), row.lv);
        MaxMemNum.Text = $"{row.max_members}";
        SubMasterNum.Text = SubMasterCount;
        EliteNum.Text = $"{row.elite_members}";
        HardNum.Text = $"{row.good_members}";
    }

    public void SetMax()
    {
        foreach (var label in All)
            label.Text = TopLevelText.ToText();
    }

    public void Reset()
    {
        foreach (var label in All)
            label.Text = "";
    }
}
