namespace Aldmere;

/// <summary>How a collection's level, count and bar are written: "count/next", or the top reached with a full bar.</summary>
public static class ClosetGauge
{
    private const int LevelText = 1232;
    private const int TopReachedText = 20010;
    private const eSTRING_TYPE TextKind = (eSTRING_TYPE)100000000;

    public static void Show(Label level, Label count, ProgressBar bar, int closetLevel, int collected, int next)
    {
        level.Text = string.Format(LevelText.ToText(TextKind), closetLevel);
        if (next < 1)
        {
            count.Text = TopReachedText.ToText(TextKind);
            bar.Value = 1;
            return;
        }

        count.Text = $"{collected}/{next}";
        bar.Value = (float)collected / next;
    }

    /// <summary>
    /// An option's amount with its sign: a rate in hundredths as a percentage, any other as it is; a level without
    /// an option gives nothing yet.
    /// </summary>
    public static string AmountOf(int optionId)
    {
        if (optionId < 1 || OptionDataManager.Instance.Get(optionId) is not { } option)
            return "+0";

        return option.israte
            ? $"+{GameUtility.GetRateFormat(option.ability_Value, 0.01f)}"
            : $"+{option.ability_Value}";
    }
}
