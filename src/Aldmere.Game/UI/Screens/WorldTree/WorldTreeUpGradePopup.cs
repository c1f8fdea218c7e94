namespace Aldmere;

/// <summary>
/// What the grade-up costs, beside the tree at its grade's last level: for the master and the sub-masters the funds
/// that the guild holds against those it needs, red while they fall short; for the other members who can raise it.
/// </summary>
public sealed class WorldTreeUpGradePopup : Behaviour
{
    private const int ManagerText = 1524;
    private const int GuildsmanText = 1531;
    private const int GuildsmanCostText = 1549;

    [Bind]
    public VToggledObjects UpgradePopup = null!;

    [Bind]
    public Label? LblManagerDesc;

    [Bind]
    public Label? LblCurGuildDonate;

    [Bind]
    public Label? LblNeedGuildDonate;

    [Bind]
    public Label? LblGuildsmanDesc_1;

    [Bind]
    public Label? LblGuildsmanDesc_2;

    private Color? enoughColor;

    /// <summary>Shows the cost of raising the tree into the row; hidden without one.</summary>
    public void Init(WorldtreeInfoData? info)
    {
        GameObject.SetActive(info is not null);
        if (info is null)
            return;

        UpgradePopup.SetSwitch(WorldTreeStateManager.Instance.IsAdministratorWorldTree);
        var funds = GuildStateManager.Instance.GuildGold;
        var need = info.worldtree_gradeup_gold;
        LblManagerDesc?.Text = ManagerText.ToText(eSTRING_TYPE.UI);
        LblCurGuildDonate?.Text = GameUtility.GetCommaThreeDigits(funds);
        if (LblNeedGuildDonate is { } needLabel)
        {
            enoughColor ??= needLabel.Color;
            needLabel.Text = GameUtility.GetCommaThreeDigits(need);
            needLabel.Color = funds < need ? Color.Red : enoughColor.Value;
        }

        LblGuildsmanDesc_1?.Text = GuildsmanText.ToText(eSTRING_TYPE.UI);
        LblGuildsmanDesc_2?.Text = string.Format(
            GuildsmanCostText.ToText(eSTRING_TYPE.UI),
            GameUtility.GetCommaThreeDigits(need)
        );
    }
}
