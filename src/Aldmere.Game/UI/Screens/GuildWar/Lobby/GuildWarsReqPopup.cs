using AldNet.GuildWar;

namespace Aldmere;

/// <summary>
/// A target row's request panel: the war's date three days ahead, its price from the target's prism stones, the
/// stones, a help box, and the apply button's dim for a player who may not declare.
/// </summary>
public sealed class GuildWarsReqPopup : Behaviour
{
    private const string DateFormat = "yyyy/MM/dd";

    [Bind]
    public Label lbl_Date = null!;

    [Bind]
    public Label lbl_Price = null!;

    [Bind]
    public Label lbl_Stone = null!;

    [Bind]
    public GameObject go_HelpAnchor = null!;

    [Bind]
    public GameObject go_HelpBox = null!;

    [Bind]
    public GameObject spr_ApplyDim = null!;

    public void Init(Target target) => SetDataInit(target);

    public void SetDataInit(Target target)
    {
        lbl_Price.Text = GameUtility.GetCommaThreeDigits(
            (long)target.prism_count * BasisType.GuildWarMirelCost.GetInt()
        );
        lbl_Stone.Text = GameUtility.GetCommaThreeDigits(target.prism_count);
        lbl_Date.Text = WarDate();
        spr_ApplyDim.SetActive(GuildWarsStateManager.Instance.IsMatching || !GuildStateManager.Instance.IsMaster);
    }

    /// <summary>The day that a war declared now is fought: three days after today, in UTC.</summary>
    public static string WarDate() =>
        Time.UtcNow.AddDays(3).ToString(DateFormat, System.Globalization.CultureInfo.InvariantCulture);

    public void OnHelpClick()
    {
        go_HelpBox.Transform.Position = go_HelpAnchor.Transform.Position;
        go_HelpBox.SetActive(true);
    }
}
