namespace Aldmere;

/// <summary>The pet closet beside the hero: the level that the pet score reaches and the two bonuses it gives.</summary>
public sealed class InvenPetCollect : Behaviour
{
    [Bind]
    public Label lblPetLv = null!;

    [Bind]
    public Label lblPetCnt = null!;

    [Bind]
    public ProgressBar progressPet = null!;

    [Bind]
    public Label lblRare = null!;

    [Bind]
    public Label lblUnique = null!;

    public void SetStat()
    {
        var score = VData.Instance.CostumeCloset.GetPetScore();
        var levels = NftClosetDataManager.Instance;
        if (levels.GetActiveCloset(score) is not { } row)
            return;

        var next = levels.GetNextLevelNeededCount(row.level);
        ClosetGauge.Show(lblPetLv, lblPetCnt, progressPet, row.level, score, next);
        lblRare.Text = ClosetGauge.AmountOf(row.option_value1);
        lblUnique.Text = ClosetGauge.AmountOf(row.option_value2);
    }
}
