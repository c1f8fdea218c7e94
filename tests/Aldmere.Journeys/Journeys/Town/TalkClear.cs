namespace Aldmere.Journeys;

/// <summary>
/// A line that names a part of the screen under the talk leaves it to be seen: no portrait or name plate shown lies
/// over it, nor the words box, where the box would stand clear of it at the screen's other edge. The line read just
/// before a focus names what the focus points at or lights where the focus repeats it beside them, or where it is told
/// here as telling of them; the lines that name another part are told here too, each with the part, found on the
/// screen as a player would look for it. While a focus shows, the talk on show stands clear of what it points at and of
/// its hand too.
/// </summary>
internal static class TalkClear
{
    private static readonly Dictionary<Type, Func<GameObject?>> Named = new()
    {
        [typeof(CardTutorialStatePage14)] = WornFrames,
        [typeof(CardTutorialStatePage11)] = WornFrames,
        [typeof(CardTutorialStatePage28)] = FirstFeedingSlot,
        [typeof(CardTutorialStatePage32.CardTutorialStatePage33)] = GrownCard,
        [typeof(CardTutorialStatePage30)] = GaugeAndLevel,
        [typeof(CardTutorialStatePage04)] = ShopCardsTab,
        [typeof(CardTutorialStatePage05)] = ShopCardsTab,
        [typeof(CardTutorialStatePage07)] = DailyFreeCard,
        [typeof(CardTutorialStatePage09)] = DailyFreeCard,
        [typeof(RegCouponTutorialStatePage10)] = () =>
            TutorialPages.ViewUnder<RegCouponPopup>(TutorialPages.Popups)?.WidgetCouPonLabel,
        [typeof(SkillTutorialStatePage05)] = SkillList,
        [typeof(SkillTutorialStatePage06)] = SkillList,
        [typeof(CraftTutorialStatePage04)] = () => CraftScreen()?.WidgetMenuTabs,
        [typeof(CraftTutorialStatePage06)] = () => CraftScreen()?.WidgetMenuTabs,
        [typeof(CraftTutorialStatePage08)] = () => CraftScreen()?.WidgetCraftItemList,
        [typeof(CraftTutorialStatePage15)] = () => CraftScreen()?.WidgetSpecialCraftBtn,
        [typeof(SkillTutorialStatePage13)] = () =>
            SkillTutorialBaseState.OpenSkillPanel()?.FrameRight?.WidgetTutorialUpgradeMaterial?.GameObject,
        [typeof(SkillTutorialStatePage03)] = () => TownButton(town => town.SpriteSkillBtn),
        [typeof(ScenarioFocusTutorialStatePage12)] = () =>
            GameUIManager.IsValid() ? GameUIManager.Instance.SpriteAutoButton?.GameObject : null,
        [typeof(ScenarioTutorialStatePage03)] = BoardsTaskTitle,
        [typeof(ScenarioTutorialStatePage11)] = BoardsTaskTitle,
    };

    /// <summary>The pages whose line names more parts of the screen, told here beside the first.</summary>
    private static readonly Dictionary<Type, Func<GameObject?>[]> NamedToo = new()
    {
        [typeof(CardTutorialStatePage28)] = [GrowthListsFirstRow],
        [typeof(CardTutorialStatePage32.CardTutorialStatePage33)] = [GrowthListsFirstRow],
        [typeof(CardTutorialStatePage30)] = [GrowthPrice, GrowthListsFirstRow],
        [typeof(CardTutorialStatePage14)] = [FirstListedCards],
        [typeof(CardTutorialStatePage11)] = [FirstListedCards],
        [typeof(ScenarioTutorialStatePage03)] = [BoardsReward, BoardsStepButton],
        [typeof(ScenarioTutorialStatePage11)] = [BoardsReward, BoardsStepButton],
    };

    /// <summary>The pages whose line tells of what the focus after it points at, though the focus does not repeat it.</summary>
    private static readonly HashSet<Type> LeadIns =
    [
        typeof(SkillTutorialStatePage07),
        typeof(SkillTutorialStatePage15),
        typeof(BattleTutorialStatePage07),
        typeof(BattleTutorialStatePage09),
        typeof(ScenarioFocusTutorialStatePage01),
    ];

    /// <summary>The pages whose line was looked at, so that a play can tell it met them.</summary>
    private static readonly HashSet<Type> Seen = [];

    /// <summary>The line read last, with where its talk stood, to be held against what the tutorial points at next.</summary>
    private static StoodLine? lastRead;

    /// <summary>Where one line's talk stood on the screen, over which screen and in which tutorial's play.</summary>
    private sealed record StoodLine(
        Type Page,
        string Line,
        object? Player,
        string? Screen,
        List<(string What, ScreenRect Box)> Parts,
        ScreenRect? Words
    );

    /// <summary>Checks the line on show, when its page names a part of the screen, and pictures it.</summary>
    public static void Assert(Journey journey)
    {
        var page = TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState?.GetType();
        var window = TutorialManager.Instance.TutorialTalk?.TalkWnd.OrNull();
        if (page is null || window is null)
            return;

        journey.Shot($"talk-{page.Name}");
        var line = TutorialPages.LastLine();
        var (parts, words) = Stood(window);
        lastRead = new(page, line, Player(), TopScreen(), parts, words);
        AssertTheSpeakerShows(page.Name, line, window);
        PlatesWhole.AssertWhole(page.Name, line);
        AssertInTheWindow(page.Name, line, parts, words);
        Func<GameObject?>[] finds =
        [
            .. Named.TryGetValue(page, out var first) ? [first] : Array.Empty<Func<GameObject?>>(),
            .. NamedToo.GetValueOrDefault(page) ?? [],
        ];
        foreach (var find in finds)
        {
            var part = find() ?? throw new JourneyFailure($"{page.Name} names a part that the screen lacks");
            if (ScreenBox(part) is not { } named)
                continue;

            Seen.Add(page);
            AssertClear(page.Name, line, parts, words, [(part.Name, named)], "names");
        }
    }

    /// <summary>
    /// The line read just before the focus on show, over its screen, stands clear of the widgets that the focus points
    /// at or lights, where it tells of them: the focus repeats it beside them as its words, or the line is told as
    /// telling of them. The talk that shows with the focus stands clear of them and of its hand.
    /// </summary>
    public static void AssertLedTo(
        string where,
        List<(string Name, ScreenRect Box)> targets,
        ScreenRect? hand,
        string focusWords
    )
    {
        if (lastRead is { } read && read.Player == Player() && read.Screen == TopScreen())
        {
            if (read.Line == focusWords || LeadIns.Contains(read.Page))
                AssertClear(read.Page.Name, read.Line, read.Parts, read.Words, targets, $"leads to, as {where} shows");

            lastRead = null;
        }

        var window = TutorialManager.Instance.TutorialTalk?.TalkWnd.OrNull();
        if (window is null || !window.GameObject.ActiveInHierarchy)
            return;

        var (parts, words) = Stood(window);
        List<(string, ScreenRect)> marks = hand is { } shown ? [.. targets, ("the hand", shown)] : targets;
        AssertClear(where, TutorialPages.LastLine(), parts, words, marks, "shows beside its focus, which points at");
    }

    /// <summary>
    /// The talker who says the line stands beside it while it is read, her portrait shown and her name on its plate:
    /// one who leaves after her line goes once it is read, not while it stands.
    /// </summary>
    private static void AssertTheSpeakerShows(string page, string line, TalkWindow window)
    {
        if (TutorialManager.Instance.TutorialTalk?.TalkText is not { } row)
            return;

        var isLeft = row.dialog_talker == 1;
        if ((isLeft ? row.icon_name1 : row.icon_name2) is not { Length: > 0 })
            return;

        var side = isLeft ? "left" : "right";
        var portrait = (isLeft ? window.LeftChar : window.RightChar).OrNull()?.Img.OrNull();
        Xunit.Assert.True(
            portrait is { IsVisible: true },
            $"{page}: \"{line}\" stands without its {side} speaker's portrait"
        );
        var plate = window.TextBox.OrNull()?.Plate(isLeft);
        Xunit.Assert.True(
            plate?.SpriteBG.OrNull() is { IsVisible: true }
                && plate.Name.OrNull() is { IsVisible: true, Text.Length: > 0 },
            $"{page}: \"{line}\" stands without its {side} speaker's name"
        );
    }

    /// <summary>The talk's portraits, name plates and words box stand whole inside the window, wherever they moved.</summary>
    private static void AssertInTheWindow(
        string page,
        string line,
        List<(string What, ScreenRect Box)> parts,
        ScreenRect? words
    )
    {
        List<(string What, ScreenRect Box)> shown = words is { } box ? [.. parts, ("the words box", box)] : parts;
        foreach (var (what, at) in shown)
            Xunit.Assert.True(
                at.Left >= -Slack
                    && at.Bottom >= -Slack
                    && at.Right <= Screen.Width + Slack
                    && at.Top <= Screen.Height + Slack,
                $"{page}: {what} at {at}, beside \"{line}\", leaves the window of {Screen.Width}x{Screen.Height}"
            );
    }

    /// <summary>How far, in pixels, a part of the talk may stand off the window's edge.</summary>
    private const float Slack = 3;

    /// <summary>The line of the page was met and looked at.</summary>
    public static void AssertMet<TPage>() =>
        Xunit.Assert.True(Seen.Contains(typeof(TPage)), $"the line of {typeof(TPage).Name} was never looked at");

    private static void AssertClear(
        string page,
        string line,
        List<(string What, ScreenRect Box)> parts,
        ScreenRect? words,
        List<(string Name, ScreenRect Box)> named,
        string how
    )
    {
        foreach (var (what, box) in parts)
        {
            foreach (var (name, target) in named)
                Xunit.Assert.False(
                    box.Overlaps(target),
                    $"{page}: {what} at {box} lies over {name} at {target}, which \"{line}\" {how}"
                );
        }

        if (words is not { } shownWords)
            return;

        var other = shownWords.Upended(Screen.Height);
        foreach (var (name, target) in named)
            Xunit.Assert.False(
                shownWords.Overlaps(target) && !named.Any(found => other.Overlaps(found.Box)),
                $"{page}: the words box at {shownWords} lies over {name} at {target}, which \"{line}\" {how}, and "
                    + $"would stand clear of it at {other}"
            );
    }

    /// <summary>The portraits and name plates that the talk shows, and its words box, where each is drawn.</summary>
    private static (List<(string What, ScreenRect Box)> Parts, ScreenRect? Words) Stood(TalkWindow window)
    {
        List<(string, ScreenRect)> parts = [];
        foreach (var (side, portrait) in new[] { ("left", window.LeftChar), ("right", window.RightChar) })
        {
            if (portrait.OrNull()?.Img.OrNull() is { IsVisible: true } picture)
                parts.Add(($"the {side} portrait", ScreenRect.Of(picture)));
        }

        foreach (var (side, isLeft) in new[] { ("left", true), ("right", false) })
        {
            var plate = window.TextBox.OrNull()?.Plate(isLeft);
            if (plate?.SpriteBG.OrNull() is { IsVisible: true } ground && plate.Name?.Text is { Length: > 0 })
                parts.Add(($"the {side} name plate", ScreenRect.Of(ground)));
        }

        var words = window.TextBox.OrNull()?.Background.OrNull() is { IsVisible: true } box
            ? ScreenRect.Of(box)
            : (ScreenRect?)null;
        return (parts, words);
    }

    private static object? Player() => TutorialManager.Instance.CutSceneTutorialPlayer;

    private static string? TopScreen() => UIStateManager.Instance.TopScreen()?.GetType().Name;

    private static GameObject? TownButton(Func<TownSubManager, Widget?> button) =>
        TownSubManager.IsValid() ? button(TownSubManager.Instance)?.GameObject : null;

    private static GameObject? BoardsTaskTitle() => OpenBoard()?.missionTitle?.GameObject;

    /// <summary>The reward of the task on the board, left of its name.</summary>
    private static GameObject? BoardsReward() => OpenBoard()?.currentRewardSlotButton?.GameObject;

    /// <summary>The button right of the task on the board: its claim once it is done, else its Go to.</summary>
    private static GameObject? BoardsStepButton() =>
        OpenBoard() is { } board
            ? new[] { board.currentRewardButton, board.btn_shortcut }
                .FirstOrDefault(button => button is { GameObject.ActiveInHierarchy: true })
                ?.GameObject
            : null;

    private static AppealBoardPopup? OpenBoard() =>
        UIManager.Instance.GameObject.GetComponentInChildren<AppealBoardPopup>();

    private static GameObject? SkillList() => SkillTutorialBaseState.OpenSkillPanel()?.FrameCenter?.GameObject;

    private static ItemCraftManager? CraftScreen() =>
        TutorialPages.ViewUnder<ItemCraftManager>(UIManager.IsValid() ? UIManager.Instance.Transform : null);

    private static GameObject? WornFrames() =>
        TutorialPages.ViewUnder<InvenPanelManager>(TutorialPages.Screens)?.PnCardEquip?.GameObject;

    private static GameObject? GaugeAndLevel() =>
        (
            TutorialPages.ViewUnder<CardUpgradeInfoFrame>(TutorialPages.Popups)
            ?? TutorialPages.ViewUnder<CardUpgradeInfoFrame>(TutorialPages.Screens)
        )
            ?.WidgetTutorialGaugeAndLevel
            ?.GameObject;

    /// <summary>The shop's Cards tab, in its column of tabs on the left.</summary>
    private static GameObject? ShopCardsTab() =>
        ShopStateManager
            .Instance.ShopPanel?.GameObject.GetComponentsInChildren<ShopTabMain>(includeInactive: false)
            .FirstOrDefault(tab => tab.MainTabType == eDISPLAY_TAB.Card)
            ?.GameObject;

    /// <summary>The shop's Daily Free Card tile, its Free button within it.</summary>
    private static GameObject? DailyFreeCard() =>
        ShopStateManager
            .Instance.ShopPanel?.GameObject.GetComponentsInChildren<ShopItem>(includeInactive: false)
            .FirstOrDefault(item => item.ShopInfo?.m_templateID == CardTutorialStatePage08.TaughtItem)
            ?.GameObject;

    /// <summary>The first row of the bag's card list on the right, which shows the cards first owned.</summary>
    private static GameObject? FirstListedCards() =>
        TutorialPages
            .ViewUnder<InvenPanelManager>(TutorialPages.Screens)
            ?.PnListCard?.ListSlots?.Transform.Children.FirstOrDefault()
            ?.GameObject;

    /// <summary>A column of the gear worn, at the left or right of the hero's figure in the bag.</summary>
    internal static GameObject? WornColumn(int index) =>
        TutorialPages
            .ViewUnder<InvenPanelManager>(TutorialPages.Screens)
            ?.PnItemEquip?.EquipSlot_Equip?.Transform.Children.ElementAtOrDefault(index)
            ?.GameObject;

    /// <summary>The bag's list of gear and potions, on the right, into which an extraction's yield goes.</summary>
    internal static GameObject? BagsList() =>
        TutorialPages.ViewUnder<InvenPanelManager>(TutorialPages.Screens)?.PnListItem?.ListSlots?.GameObject;

    /// <summary>The growth's price in gold, at the upgrade screen's bottom left.</summary>
    private static GameObject? GrowthPrice() =>
        (
            TutorialPages.ViewUnder<CardUpgradePopup>(TutorialPages.Popups)
            ?? TutorialPages.ViewUnder<CardUpgradePopup>(TutorialPages.Screens)
        )
            ?.LblPrice
            ?.GameObject;

    /// <summary>The card that grows, at the growth's top left.</summary>
    private static GameObject? GrownCard() => EngineObject.FindObjectOfType<CardUpgradePopup>()?.CardSlot?.GameObject;

    /// <summary>The growth's first feeding slot, where the card picked for it stands.</summary>
    private static GameObject? FirstFeedingSlot() =>
        EngineObject.FindObjectOfType<CardUpgradePopup>()?.ConsumeCardSlots.FirstOrDefault()?.GameObject;

    /// <summary>
    /// The first row of the card list beside a card's growth, where the growing card and the one picked for it stand
    /// marked.
    /// </summary>
    private static GameObject? GrowthListsFirstRow() =>
        EngineObject
            .FindObjectsOfType<InvenCardListPanel>()
            .FirstOrDefault(list => list.CardUpgradeMng is not null && list.GameObject.ActiveInHierarchy)
            ?.ListSlots?.Transform.Children.FirstOrDefault()
            ?.GameObject;

    /// <summary>The box on the screen of the widgets shown in a part, in pixels, y up.</summary>
    private static ScreenRect? ScreenBox(GameObject part)
    {
        var shown = part.GetComponentsInChildren<Widget>()
            .Where(widget => widget.IsVisible && widget.Width > 1 && widget.Height > 1)
            .Select(ScreenRect.Of)
            .ToList();
        if (shown.Count == 0)
            return null;

        return new(
            shown.Min(box => box.Left),
            shown.Max(box => box.Right),
            shown.Min(box => box.Bottom),
            shown.Max(box => box.Top)
        );
    }
}

/// <summary>A box on the screen in pixels, y up.</summary>
internal readonly record struct ScreenRect(float Left, float Right, float Bottom, float Top)
{
    public static ScreenRect Of(UIRect rect)
    {
        var (left, right, bottom, top) = Journey.ScreenBox(rect);
        return new(left, right, bottom, top);
    }

    public bool Overlaps(ScreenRect other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    /// <summary>The box at the other edge of a screen of that height, top for bottom.</summary>
    public ScreenRect Upended(float height) => new(Left, Right, height - Top, height - Bottom);

    public override string ToString() => $"{Left:0}-{Right:0} x {Bottom:0}-{Top:0}";
}
