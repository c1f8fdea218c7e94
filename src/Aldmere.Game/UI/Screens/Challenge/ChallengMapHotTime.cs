using System.Globalization;

namespace Aldmere;

/// <summary>
/// The gathering field's hot-time badge: shown while the hot time is on, with the time left until it changes. The
/// challenge map and the battle's HUD each hold one.
/// </summary>
public sealed class ChallengMapHotTime : Behaviour
{
    private const string LeftFormat = @"hh\:mm\:ss";

    [Bind]
    public GameObject? goHotTime;

    [Bind]
    public Label? lblHotTime;

    /// <summary>Shows the badge exactly when the hot time is on for this hero today.</summary>
    public void UpdateCollectHotTime()
    {
        if (!VData.IsValid())
            return;

        var state = VData.Instance;
        var field = state.Collect;
        var isShown = CollectDungeonData.IsPrintHot(
            field.IsHotTime,
            field.HotChangeTime,
            state.UserData.GetActor().level,
            field.TodayCollect.DailyCount
        );
        GameUtility.SetActive(goHotTime, isShown);
    }

    /// <summary>The time from now to the hot time's change, without its days.</summary>
    public static string TimeLeft(DateTime now, DateTime change) =>
        (change - now).ToString(LeftFormat, CultureInfo.InvariantCulture);

    protected override void Start() => UpdateCollectHotTime();

    protected override void Update()
    {
        if (!VData.IsValid() || !VData.Instance.Collect.IsHotTime)
        {
            GameUtility.SetActive(goHotTime, false);
            return;
        }

        GameUtility.SetActive(goHotTime, true);
        lblHotTime?.Text = TimeLeft(ServerTime.UtcNow, VData.Instance.Collect.HotChangeTime);
    }
}
