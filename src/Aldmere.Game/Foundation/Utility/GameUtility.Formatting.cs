namespace Aldmere;

public static partial class GameUtility
{
    private const int MondayText = 4002;
    private const int SundayText = 4008;

    /// <summary>The sprite of each element's icon.</summary>
    public static readonly IReadOnlyDictionary<eELEMENT, string> ElementIconNames = new Dictionary<eELEMENT, string>
    {
        [eELEMENT.NONE] = "",
        [eELEMENT.FIRE] = "icon_type_fire_001",
        [eELEMENT.WATER] = "icon_type_water_001",
        [eELEMENT.WIND] = "icon_type_wind_001",
        [eELEMENT.GROUND] = "icon_type_ground_001",
    };

    /// <summary>The product with at most two decimals and a percent sign.</summary>
    public static string GetRateFormat(float num, float multiplyNum) => $"{num * multiplyNum:0.##}%";

    public static string GetIntFormat(float num) => $"{(long)MathF.Floor(num)}";

    /// <summary>The number in groups of three digits, with at most two decimals.</summary>
    public static string GetCommaThreeDigits<T>(T num)
        where T : INumber<T> => $"{num:#,##0.##}";

    public static string GetWeekName(DAILY daily) =>
        daily switch
        {
            DAILY.SUN => SundayText.ToText(eSTRING_TYPE.UI),
            >= DAILY.MON and <= DAILY.SAT => (MondayText + (daily - DAILY.MON)).ToText(eSTRING_TYPE.UI),
            _ => "",
        };

    public static string OrdinalSuffixOf(int i) =>
        (i % 10, i % 100) switch
        {
            (1, not 11) => "st",
            (2, not 12) => "nd",
            (3, not 13) => "rd",
            _ => "th",
        };

    /// <summary>Seconds as hours, minutes and seconds, each with its unit.</summary>
    public static string GetRemainTimeStr(int remain)
    {
        var span = TimeSpan.FromSeconds(Math.Max(remain, 0));
        var hours = remain < 1 ? "00" : $"{(int)span.TotalHours}";
        return $"{hours}{TimeUnitTexts.Hour.ToText()} {span.Minutes:D2}{TimeUnitTexts.Minute.ToText()} {span.Seconds:D2}{TimeUnitTexts.Second.ToText()}";
    }
}
