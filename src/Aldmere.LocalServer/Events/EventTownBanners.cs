namespace Aldmere.LocalServer;

/// <summary>
/// The banners of the town's carousel: one for each running event that has a banner, in the calendar's order, with
/// the event's own picture. A tap leads to the screen where the event is played for: the mail that brings its gifts,
/// the ruby shop that pays its spins, the chapters where heroes gain their levels.
/// </summary>
public static class EventTownBanners
{
    private const int InUse = 1;
    private const string PictureFolder = "event/";
    private const string PictureSuffix = "_EN.png";

    /// <summary>Where each kind's banner leads; a kind that is not here has no banner.</summary>
    private static readonly Dictionary<eEVENT_UX_TYPE, eUI_ID> Shortcuts = new()
    {
        [eEVENT_UX_TYPE.STAMP_DAILY] = eUI_ID.MAIL,
        [eEVENT_UX_TYPE.STAMP_WEEKEND] = eUI_ID.MAIL,
        [eEVENT_UX_TYPE.WHEELTABLE_EVENT] = eUI_ID.SHOP_RUBY,
        [eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT] = eUI_ID.ADVENTURE,
    };

    /// <summary>The banners of the events that run now.</summary>
    public static WireArray Of(ServerCalendar calendar, TimeProvider clock)
    {
        var running = new EventCalendar(calendar, clock).RunningNow();
        return running
            .Where(run => Shortcuts.ContainsKey(run.Kind))
            .Select(
                (run, order) =>
                    new TownBannerPacket
                    {
                        banner_id = run.Row.id,
                        in_use = InUse,
                        event_title = run.Kind.ToString(),
                        banner_image = PictureFolder + "event_" + run.Kind + PictureSuffix,
                        see_order = order,
                        ui_id = (int)Shortcuts[run.Kind],
                    }
            )
            .ToWire();
    }
}
