namespace Aldmere.Journeys;

/// <summary>
/// A tutorial's talk stands over the town with its dim: a bubble of the town that a card of the talk covers (a pet's
/// call, a hero's or a stall's tag) is drawn before the talk and beneath its dimmed backdrop, and what the interface
/// draws above everything, its notices and boards, stands clear of the cards. Looked at on every frame of a journey.
/// </summary>
internal static class TalkOverTheTown
{
    /// <summary>The backdrop's alpha from which it dims what lies beneath: it fades in to a half.</summary>
    private const float LeastDim = 0.45f;

    /// <summary>The window's alpha below which it is fading out, cards and all.</summary>
    private const float ShownAlpha = 0.99f;

    /// <summary>Plays the steps with the talk's cards looked at on each frame, and tells whether a card was seen.</summary>
    public static void Watch(Journey journey, Action play)
    {
        var isSeen = false;
        void Look() => isSeen |= Check();

        journey.Updated += Look;
        try
        {
            play();
        }
        finally
        {
            journey.Updated -= Look;
        }

        Assert.True(isSeen, "no tutorial's talk showed a card over the town");
    }

    /// <summary>Checks the talk on show over the town; false when none shows a card.</summary>
    private static bool Check()
    {
        if (!TownManager.IsValid() || Window() is not { } window)
            return false;

        var cards = Cards(window).ToList();
        var talkCamera = CoveredSign.DrawnBy(window.GameObject);
        var isDimmed = window.ScreenBg is { IsVisible: true } backdrop && backdrop.FinalAlpha >= LeastDim;
        foreach (var bubble in Bubbles())
        {
            var bubbleCamera = CoveredSign.DrawnBy(bubble.GameObject);
            var isBeneath = bubbleCamera is not null && talkCamera is not null && bubbleCamera.Depth < talkCamera.Depth;
            foreach (var card in cards.Where(card => Journey.Overlap(card, bubble)))
                Assert.True(
                    isBeneath && isDimmed,
                    $"the town's {Named(bubble)} stands over the talk's {card.GameObject.Name}"
                        + (isBeneath ? " without the talk's dim" : "")
                );
        }

        return cards.Count > 0;
    }

    private static TalkWindow? Window()
    {
        var window = TutorialManager.Instance.TutorialTalk?.TalkWnd.OrNull();
        return window is { GameObject.ActiveInHierarchy: true, Owner.Alpha: >= ShownAlpha } ? window : null;
    }

    /// <summary>The talkers' portraits and name plates on show, and the text box.</summary>
    private static IEnumerable<UIRect> Cards(TalkWindow window)
    {
        foreach (var talker in new[] { window.LeftChar, window.RightChar })
        {
            if (talker.OrNull() is { IsAppear: true } shown && (shown.Frame ?? (UIRect?)shown.Img) is { } card)
                yield return card;
        }

        foreach (var plate in new[] { window.TextBox?.LName, window.TextBox?.RName })
        {
            if (plate.OrNull() is { IsAppear: true, SpriteBG: { IsVisible: true } card })
                yield return card;
        }

        if (window.TextBox?.Background is { IsVisible: true } box)
            yield return box;
    }

    /// <summary>The town's tags over its heroes, stalls and pets, and the interface's notice and board on show.</summary>
    private static IEnumerable<Widget> Bubbles()
    {
        if (NameTagManager.IsValid())
        {
            foreach (var tag in NameTagManager.Instance.GameObject.GetComponentsInChildren<Sprite>())
            {
                if (tag.IsVisible)
                    yield return tag;
            }
        }

        if (
            UIManager.IsValid()
            && UIManager.Instance.go_NotiPopup.OrNull()?.GetComponent<Sprite>() is { IsVisible: true } notice
        )
            yield return notice;

        if (
            SignBoardManager.IsValid()
            && SignBoardManager.Instance.SignBoardObj.OrNull() is { ActiveInHierarchy: true } board
        )
        {
            foreach (var face in board.GetComponentsInChildren<Sprite>().Where(face => face.IsVisible))
                yield return face;
        }
    }

    private static string Named(Widget bubble) =>
        bubble.GetComponentInParent<Label>()?.Text
        ?? bubble.GetComponentInChildren<Label>()?.Text
        ?? bubble.GameObject.Name;
}
