namespace Aldmere.Journeys;

/// <summary>
/// The coupon tutorial talks over its popup, and the number field that it asks the player to type in stands whole
/// beside the talker's portrait: the portrait lies clear of the field, and the picture taken with the portraits and
/// without them reads the same over the field.
/// </summary>
internal static class CouponFieldBesideTheTalk
{
    /// <summary>Game seconds in which a line's portrait has come in.</summary>
    private const float PortraitSeconds = 1;

    public static void Look(Journey journey)
    {
        journey.Wait(PortraitSeconds);
        var field = EngineObject.FindObjectOfType<RegCouponPopup>()?.WidgetCouPonLabel?.GetComponent<UIRect>();
        Assert.True(
            field is { GameObject.ActiveInHierarchy: true },
            "the coupon tutorial's line stands without its popup"
        );
        var portraits = EngineObject
            .FindObjectsOfType<TalkImage>()
            .Where(portrait => portrait.GameObject.ActiveInHierarchy)
            .Select(portrait => portrait.GetComponent<UIRect>()!)
            .ToList();
        Assert.NotEmpty(portraits);
        var box = Journey.ScreenBox(field);
        var covered = DrawnOver.PixelsIn(journey, [.. portraits.Select(portrait => portrait.GameObject)], [box]);
        Assert.True(
            covered[0] == 0,
            $"the talker's portrait lies over {covered[0]} pixels of the coupon's number field ({DrawnOver.Text(box)})"
        );
        foreach (var portrait in portraits)
        {
            Assert.False(
                Journey.Overlap(portrait, field),
                $"the talker's portrait ({DrawnOver.Text(Journey.ScreenBox(portrait))}) lies over the coupon's number "
                    + $"field ({DrawnOver.Text(box)})"
            );
        }
    }
}
