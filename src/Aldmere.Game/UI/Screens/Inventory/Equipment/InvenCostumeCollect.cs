namespace Aldmere;

/// <summary>
/// The costume closet beside the hero: the level that the collected weapon costumes and outfits reach, how many
/// more the next level asks for, and the attack and health that the closet gives.
/// </summary>
public sealed class InvenCostumeCollect : Behaviour
{
    [Bind]
    public Label lblWeaponLv = null!;

    [Bind]
    public Label lblWeaponCnt = null!;

    [Bind]
    public ProgressBar progressWeapon = null!;

    [Bind]
    public Label lblArmorLv = null!;

    [Bind]
    public Label lblArmorCnt = null!;

    [Bind]
    public ProgressBar progressArmor = null!;

    [Bind]
    public Label lblAtk = null!;

    [Bind]
    public Label lblHp = null!;

    public void SetStat()
    {
        var closet = VData.Instance.CostumeCloset;
        lblAtk.Text = ShowCloset(closet.GetWeaponCount(), isWeapon: true, lblWeaponLv, lblWeaponCnt, progressWeapon);
        lblHp.Text = ShowCloset(closet.GetArmorCount(), isWeapon: false, lblArmorLv, lblArmorCnt, progressArmor);
    }

    /// <summary>Draws one closet and gives the amount of its option.</summary>
    private static string ShowCloset(int count, bool isWeapon, Label level, Label counted, ProgressBar bar)
    {
        var levels = ItemCostumeClosetDataManager.Instance;
        if (levels.GetActiveCloset(count, isWeapon) is not { } row)
            return "";

        var next = levels.GetNextLevelNeededCount(row.closet_level, isWeapon);
        ClosetGauge.Show(level, counted, bar, row.closet_level, count, next);
        return ClosetGauge.AmountOf(row.option_id);
    }
}
