namespace Aldmere.Journeys;

/// <summary>
/// What a tutorial lifts above its cover stands where it stood on its screen: a widget lifted while its popup was
/// still growing would keep the popup's passing size and stand off its place once the popup had grown.
/// </summary>
internal static class LiftedWidgets
{
    /// <summary>How far a lifted widget may stand from its place, as a share of the screen's height.</summary>
    private const float MostDrift = 0.005f;

    /// <summary>Checks every widget that the tutorial's focus holds lifted now.</summary>
    public static void AssertInPlace()
    {
        var root = Scenes.AllRoots().Select(found => found.GetComponent<UIRoot>()).First(found => found is not null)!;
        var screenHeight = root.Transform.LossyScale.Y * root.ActiveSize.Y;
        var lifted = TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialObjectList ?? [];
        foreach (var info in lifted)
        {
            if (info.obj.OrNull() is not { } widget || info.parent.OrNull() is not { } parent)
                continue;

            var place = parent.TransformPoint(info.localPosition);
            var drift = Vector3.Distance(place, widget.Position);
            Assert.True(
                drift < MostDrift * screenHeight,
                $"The lifted {widget.GameObject.Name} stands {drift / screenHeight:P1} of the screen off its place."
            );
        }
    }
}
