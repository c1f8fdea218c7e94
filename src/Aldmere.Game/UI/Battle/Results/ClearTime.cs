namespace Aldmere;

/// <summary>How the victory frames tell the time a run took.</summary>
public static class ClearTime
{
    private const float HundredthsPerSecond = 100f;
    private const TimeFlag Units = TimeFlag.Hour | TimeFlag.Minute | TimeFlag.Second;

    /// <summary>Whole seconds of the run: a daily dungeon's own play time rounded up, any other cut to the second.</summary>
    public static int SecondsOf(CBasicVictoryInfo? victory) =>
        victory?.VictoryType == CBasicVictoryInfo.eVictoryType.Daily
            ? (int)MathF.Ceiling(VData.Instance.DailyDungeon.PlayTime)
            : (int)((victory?.PlayTime ?? 0) / HundredthsPerSecond);

    /// <summary>The time in hours, minutes and seconds; a run under a second reads as none rather than as nothing.</summary>
    public static string TextOf(int seconds) =>
        seconds < 1 ? $" 0{TimeUnitTexts.Second.ToText()}" : UIUtility.GetTimeName(seconds, Units);
}
