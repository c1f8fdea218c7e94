namespace Aldmere.Journeys;

/// <summary>
/// The skip of a tutorial's hand stands clear of the screen's controls: it covers none of the buttons that stand on
/// screen, as the shop's pass in the bottom-left corner, which it would hide and take the taps of; where a screen
/// leaves it room, it also stands a gap apart from them and their captions, as from the town's Offers beside it, so
/// that it does not read as one of them.
/// </summary>
internal static class SkipClear
{
    public const string FocusSkip = "FocusSkip";

    /// <summary>A control as large as this share of the screen, as a dim that takes a touch, is no control.</summary>
    private const float LargestControlShare = 0.25f;

    /// <summary>The gap, as a share of the screen's height, that keeps the skip apart from a button beside it.</summary>
    private const float ApartShare = 8f / 720;

    /// <param name="isApart">The screen leaves the skip room to stand a gap apart from every button.</param>
    public static void Assert(Journey journey, string where, bool isApart = false)
    {
        var skip = Journey.Shown(FocusSkip)?.GetComponentInChildren<Widget>();
        Xunit.Assert.True(skip is not null, $"the hand {where} shows no skip");
        var gap = isApart ? Screen.Height * ApartShare : 0;
        var (skipLeft, skipRight, skipBottom, skipTop) = Journey.ScreenBox(skip!);
        var screenArea = Screen.Width * Screen.Height;
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
        {
            if (
                !button.GameObject.ActiveInHierarchy
                || !button.IsEnabled
                || button.GameObject.Name == FocusSkip
                || button.GetComponentInChildren<Widget>() is not { } look
            )
                continue;

            var (left, right, bottom, top) = Journey.ScreenBox(look);
            if ((right - left) * (top - bottom) > screenArea * LargestControlShare)
                continue;

            IEnumerable<UIRect> parts = isApart
                ? [look, .. button.GetComponentsInChildren<Label>().Where(IsShown)]
                : [look];
            foreach (var part in parts)
            {
                var box = Journey.ScreenBox(part);
                var isClear =
                    skipRight + gap <= box.Left
                    || box.Right + gap <= skipLeft
                    || skipTop + gap <= box.Bottom
                    || box.Top + gap <= skipBottom;
                Xunit.Assert.True(
                    isClear,
                    $"the hand's skip {where} at {skipLeft:0}-{skipRight:0} x {skipBottom:0}-{skipTop:0} stands "
                        + $"within {gap:0} px of {button.GameObject.Name}'s {part.GameObject.Name} at "
                        + $"{box.Left:0}-{box.Right:0} x {box.Bottom:0}-{box.Top:0}"
                );
            }
        }
    }

    private static bool IsShown(Label label) => label.IsVisible && label.Text.Length > 0;

    /// <summary>The picture of the bar along the top of a screen.</summary>
    private const string TopBarSprite = "top_bar";

    /// <summary>
    /// A look's skip, where the screen leaves room below its top bar, stands off the bar's ground, where it would read
    /// as one of the bar's buttons, and covers none of what the look lights, as a lit list's edge.
    /// </summary>
    public static void AssertOffTheBarAndTheLit(string where)
    {
        var skip =
            Journey.Shown(FocusSkip)?.GetComponentInChildren<Widget>()
            ?? throw new JourneyFailure($"the look {where} shows no skip");
        var (skipLeft, skipRight, skipBottom, skipTop) = Journey.ScreenBox(skip);
        var bars = EngineObject
            .FindObjectsOfType<Sprite>()
            .Where(sprite => sprite.SpriteName == TopBarSprite && sprite.IsVisible);
        foreach (var bar in bars)
        {
            Xunit.Assert.False(
                Journey.Overlap(skip, bar),
                $"the look's skip {where} at {skipLeft:0}-{skipRight:0} x {skipBottom:0}-{skipTop:0} stands on the "
                    + $"top bar at {Journey.ScreenBox(bar).Bottom:0}-{Journey.ScreenBox(bar).Top:0}"
            );
        }

        AssertClearOf(skip, Lit(where), where);
    }

    /// <summary>
    /// A hint's skip shows, and covers none of what the hint lights, its hand and its words, nor the top bar's counters,
    /// whose amounts it would hide.
    /// </summary>
    public static void AssertBesideTheHint(string where)
    {
        var skip =
            Journey.Shown(FocusSkip)?.GetComponentInChildren<Widget>()
            ?? throw new JourneyFailure($"the hint {where} shows no skip");
        var touch = TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialFocusTouch;
        UIRect?[] marks = [touch?.TutorialHand?.SpriteHand, touch?.FocusTextBox?.BackgroundWidget];
        var counters = EngineObject
            .FindObjectsOfType<BaseTownMainMenu>()
            .Select(counter => counter.GetComponentInChildren<Widget>());
        IEnumerable<UIRect> kept = [.. Lit(where), .. marks.OfType<UIRect>(), .. counters.OfType<UIRect>()];
        AssertClearOf(skip, kept.Where(part => part.GameObject.ActiveInHierarchy), where);
    }

    private static IEnumerable<UIRect> Lit(string where)
    {
        var focus =
            TutorialManager.Instance.TutorialFocus?.FocusPanel ?? throw new JourneyFailure($"nothing is lit {where}");
        return focus
            .TutorialObjectList.Select(info => info.obj.OrNull()?.GetComponent<UIRect>())
            .OfType<UIRect>()
            .Where(rect => rect.GameObject.ActiveInHierarchy);
    }

    private static void AssertClearOf(Widget skip, IEnumerable<UIRect> parts, string where)
    {
        var (skipLeft, skipRight, skipBottom, skipTop) = Journey.ScreenBox(skip);
        foreach (var part in parts)
        {
            var box = Journey.ScreenBox(part);
            Xunit.Assert.False(
                Journey.Overlap(skip, part),
                $"the skip {where} at {skipLeft:0}-{skipRight:0} x {skipBottom:0}-{skipTop:0} covers "
                    + $"{part.GameObject.Name} at {box.Left:0}-{box.Right:0} x {box.Bottom:0}-{box.Top:0}"
            );
        }
    }
}
