/*
 * Writes one DetailRandomAbilityInfo into a title, a value range and an optional chance label;
 * Show and Hide switch the row separately.
 */
namespace Aldmere;

/// <summary>A row of the random options that an item can roll: the option, its range and its chance.</summary>
public sealed class DetailRandomAbility : Behaviour
{
    private const float HundredthsToPercent = 0.01f;

    [Bind]
    public Label LabelTitle = null!;

    [Bind]
    public Label? LabelRate;

    [Bind]
    public Label LabelValue = null!;

    private GameObject? row;

    private GameObject Row => row ??= GameObject;

    public void Init(DetailRandomAbilityInfo info)
    {
        LabelTitle.Text = DataManagerHelper.GetItemOptionText(info.OptionType);
        // Rates are held in hundredths of a percent, so 150 to 300 reads as 1.50 ~ 3.00%.
        LabelValue.Text = info.IsRate
            ? $"{info.MinValue * HundredthsToPercent:F2} ~ {info.MaxValue * HundredthsToPercent:F2}%"
            : $"{info.MinValue} [{GameUtility.GetColorString(eUICOLOR.HEAVYYELLOW)}]~ {info.MaxValue}";
        // The chance is already in percent, so it is not scaled again.
        LabelRate?.Text = $"{info.RandAbilityRate:0.##}%";
    }

    public void Show() => Row.SetActive(true);

    public void Hide() => Row.SetActive(false);
}
