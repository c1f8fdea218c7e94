using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The order's other tabs, for a hero of the level that the grade asks, a resident among its friends: a product of the
/// coin shop bought, the grade-up popup covered while the points fall short, the share that the resident's borrowing
/// earned taken once, the grade raised, and the rune and boss tabs. The errand that the hints sent out is collected
/// before, past its time, with its experience counted once.
/// </summary>
internal static partial class KnightsJourney
{
    private const int TabsLevel = 21;

    /// <summary>The knights points given: less the shop's product one short of the grade, which the share makes.</summary>
    private const int TabsPoints = 314;
    private const int Tonic = 7001;
    private const int TonicsInAProduct = 5;
    private const int FirstErrand = 1;
    private const int TwoTabWidth = 220;
    private const int ThreeTabWidth = 147;
    private const int RosterTabHeight = 50;

    private static void PlayTabs(Journey journey)
    {
        var resident = LocalServer.ResidentRoster.Heroes[0].Name;
        HeroStock.Give(
            journey,
            NewHeroJourney.HeroName,
            gold: null,
            [],
            level: TabsLevel,
            exp: BasisType.NeedExp.GetInt(TabsLevel),
            alsoWrite: connection => PrepareOrder(connection, NewHeroJourney.HeroName, resident)
        );
        OpenFromTown(journey);
        journey.Until("the knights screen", IsKnightsScreen).UntilShown("Place3").Wait(0.6f);
        SeeTwoRosterTabs(journey);
        BuyInTheShop(journey);
        journey.Click("TabKnightsInfo").UntilShown("GradeUp");
        GradeUpShort(journey);
        TakeShare(journey);
        journey.Click("TabKnightsInfo").UntilShown("GradeUp");
        RaiseGrade(journey);
        SeeGuide(journey, "GroupHelp", "GroupHelpCard", "CloseGroupHelp", "knights-group-guide", "KnightsHero");
        SeeGuide(journey, "PointsHelp", "PointsHelpCard", "ClosePointsHelp", "knights-points-guide", "KnightsHero");
        journey.Click("TabKnightsBuff").UntilShown("BuffName").Wait(0.6f).Shot("knights-runes");
        Assert.Equal(KnightsBuffDataManager.Instance.Get(1001)!.Name.ToText(), Journey.TextOf("BuffName"));
        journey.Click("TabKnightsBoss").UntilShown("EnterRaid").Wait(0.4f).Shot("knights-boss");
        WatchBossFilm(journey);
        Assert.Equal(
            MobDataManager.Instance.Get(KnightsRaidInfoDataManager.Instance.Get(1)!.BossID)!.name_string.ToText(),
            Journey.TextOf("BossName")
        );
        SeeGuide(
            journey,
            "BossPointsHelp",
            "BossPointsHelpCard",
            "CloseBossPointsHelp",
            "knights-boss-points-guide",
            "BossMember1"
        );
    }

    /// <summary>
    /// The boss's film is a scene of frames of its own, each different, that plays through once: the frame shown moves
    /// on while it plays.
    /// </summary>
    private static void WatchBossFilm(Journey journey)
    {
        var film = EngineObject.FindObjectsOfType<VideoPlayer>().Single(player => player.Clip is not null);
        var stills = film.Clip!.Stills;
        Assert.True(stills.Length >= 3, "the boss's film has fewer than three frames");
        Assert.Equal(stills.Length, stills.Select(still => still.Name).Distinct().Count());
        var first = film.Clip.StillAt(film.Time);
        journey.Wait(1).Shot("knights-boss-film-later");
        Assert.NotSame(first, film.Clip.StillAt(film.Time));
    }

    /// <summary>
    /// A guide of the order's screen opens with its close button at its corner, away from its title, and lies over
    /// the tab's list of heroes, which its cover keeps from being tapped.
    /// </summary>
    private static void SeeGuide(Journey journey, string opener, string card, string close, string shot, string hero)
    {
        journey.Click(opener).UntilShown(close).Wait(0.4f).Shot(shot);
        Journey.AssertInTheCorner(close, card);
        Assert.False(UICamera.IsReachable(Journey.Shown(hero)!), $"{hero} lies over the guide's cover");
        journey.Click(close).Until($"the {card} to close", () => Journey.Shown(close) is null);
    }

    /// <summary>A hero past the beginners' level sees no recruits' tab, and the two tabs left share the row.</summary>
    private static void SeeTwoRosterTabs(Journey journey)
    {
        journey.Shot("knights-two-tabs");
        Assert.Null(Journey.Shown("TabRecruits"));
        AssertRosterTabs(TwoTabWidth);
    }

    /// <summary>Each roster tab shown, selected or not, is as wide as its cell of the tabs' grid.</summary>
    private static void AssertRosterTabs(int width)
    {
        var info = Journey.Shown("KnightsInfo")!.GetComponent<Knights_Info>()!;
        Assert.Equal(width, info.gridTab.CellWidth);
        Assert.All(
            info.widgets_tabSelected,
            widget => Assert.Equal((width, RosterTabHeight), (widget.Width, widget.Height))
        );
        var heroes = Journey.Shown("TabMyHeroes")!.Transform.LocalPosition.X;
        var friends = Journey.Shown("TabFriendHeroes")!.Transform.LocalPosition.X;
        Assert.Equal(width, friends - heroes, 1f);
    }

    /// <summary>The hero's knights points and a resident friend, whose order borrows one of the hero's heroes a day.</summary>
    private static void PrepareOrder(SqliteConnection connection, string hero, string resident)
    {
        using var points = connection.CreateCommand();
        points.CommandText = """
            INSERT INTO account_mint (account, mint_power) SELECT account, $power FROM heroes WHERE name = $name
            ON CONFLICT (account) DO UPDATE SET mint_power = $power
            """;
        points.Parameters.AddWithValue("$power", TabsPoints);
        points.Parameters.AddWithValue("$name", hero);
        points.ExecuteNonQuery();
        using var friends = connection.CreateCommand();
        friends.CommandText = """
            INSERT OR IGNORE INTO friends (hero, friend, since)
            SELECT a.id, b.id, 0 FROM heroes a, heroes b WHERE (a.name = $hero AND b.name = $resident)
                OR (a.name = $resident AND b.name = $hero)
            """;
        friends.Parameters.AddWithValue("$hero", hero);
        friends.Parameters.AddWithValue("$resident", resident);
        friends.ExecuteNonQuery();
    }

    /// <summary>One tonic product: the knights points fall by its price and its tonics lie in the bag.</summary>
    private static void BuyInTheShop(Journey journey)
    {
        journey.Click("TabKnightsShop").UntilShown("KnightShopPrice").Wait(0.8f).Shot("knights-shop");
        var tonics = VData.Instance.AvatarInvenMng.GetInvenCount(Tonic, checkLinked: false);
        var product = ShopStateManager.Instance.KnightShopInfos.First(info => info.m_id == 1);
        journey.Click("KnightShopPrice").UntilShown("KnightShopBuy").Wait(0.5f).Shot("knights-shop-buy");
        journey.Click("KnightShopBuy");
        journey.Until("the purchase", () => KnightsData.KnightsPoint == TabsPoints - (int)product.m_price_value);
        journey.Wait(1.2f).Shot("knights-shop-bought");
        AssertGradesUnderThePurchase();
        Assert.Equal(tonics + TonicsInAProduct, VData.Instance.AvatarInvenMng.GetInvenCount(Tonic, checkLinked: false));
        GuildEconomyJourney.IgnoresOthersBuyClicks(journey, () => KnightsData.KnightsPoint);
        CloseEffects(journey);
    }

    /// <summary>
    /// The purchase's view darkens the shop behind it: the grades that products ask for lie under its dim, and none
    /// stands on its band beside "Tap to go on".
    /// </summary>
    private static void AssertGradesUnderThePurchase()
    {
        var view = EngineObject.FindObjectOfType<MailToItemEffect>()!;
        var dim = view.GetComponentInChildren<PopupDim>()!.GetComponent<Widget>()!;
        var grades = EngineObject
            .FindObjectsOfType<KnightShopItem>()
            .Select(item => item.LabelLock)
            .Where(label => label.GameObject.ActiveInHierarchy)
            .ToList();
        Assert.NotEmpty(grades);
        var dimCamera = UICamera.FindCameraFor(dim.GameObject)!;
        foreach (var grade in grades)
        {
            var camera = UICamera.FindCameraFor(grade.GameObject)!;
            var isBehind = camera == dimCamera ? grade.Panel!.Depth < dim.Panel!.Depth : camera.Depth < dimCamera.Depth;
            Assert.True(isBehind, $"\"{grade.Text}\" is drawn over the purchase");
        }
    }

    private static void GradeUpShort(Journey journey)
    {
        journey.Click("GradeUp").UntilShown("RaiseGrade").Wait(0.5f).Shot("knights-grade-short");
        Assert.NotNull(Journey.Shown("RaiseGradeDim"));
        Assert.Equal(1, KnightsData.KnightsRank);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the grade popup to close", () => Journey.Shown("RaiseGrade") is null);
    }

    /// <summary>The resident's borrowing left a coin: taking it adds a knights point, and nothing is left to take.</summary>
    private static void TakeShare(Journey journey)
    {
        journey.Click("TabKnightsShare").UntilShown("TakeShares").Wait(0.6f).Shot("knights-share");
        Assert.Equal("1", Journey.TextOf("ShareCoins"));
        var before = KnightsData.KnightsPoint;
        journey.Click("TakeShares");
        journey.Until("the share taken", () => KnightsData.KnightsPoint == before + 1);
        journey.Wait(1).Shot("knights-share-taken");
        CloseEffects(journey);
        Assert.Equal("0", Journey.TextOf("ShareCoins"));
        Assert.NotNull(Journey.Shown("TakeSharesDim"));
        Assert.Equal(1, KnightsData.DailyAchievedShareReward);
    }

    /// <summary>
    /// The root's notice that the errand has ended stands in the knights' own spot for it, under their tabs: whole, and
    /// over no text of the screen, the header of the tab among them, which the strip's own place would cover.
    /// </summary>
    private static void AssertNoticeClearOfTheScreen()
    {
        var root = UIManager.Instance;
        Assert.True(root.go_NotiPopup.ActiveInHierarchy, "the errand's end was not told");
        Assert.False(root.lbl_Noti.IsTruncated, $"\"{root.lbl_Noti.Text}\" is cut.");
        var strip = root.go_NotiPopup.GetComponent<UIRect>()!;
        var knights = EngineObject.FindObjectsOfType<KnightsManager>().Single();
        var covered = knights
            .GetComponentsInChildren<Label>()
            .Where(label => label.GameObject.ActiveInHierarchy && !string.IsNullOrEmpty(label.Text))
            .Where(label => Journey.Overlap(strip, label))
            .Select(label => label.Text)
            .ToList();
        Assert.True(covered.Count == 0, $"The notice covers \"{string.Join("\", \"", covered)}\".");
    }

    /// <summary>
    /// The errand that the hints sent out: the clocks moved past its time, collected from the town's knights button;
    /// the reward popup shows the hero's experience, which is then what it was plus the errand's, once, and its knights
    /// points within what the grade's day has left after the raid's.
    /// </summary>
    /// <summary>The group away wears a cover that nothing of its member slots reads through: opaque, over them all.</summary>
    private static void AssertAwayCoverHidesTheSlots()
    {
        var group = EngineObject
            .FindObjectsOfType<KingdomRequestGroupItem>()
            .Single(item => item.go_Dispatching.ActiveSelf);
        var cover = group.go_Dispatching.Transform.FindDescendant("ErrandGroupAwayCover")!.GetComponent<Sprite>()!;
        Assert.Equal(1f, cover.FinalAlpha * cover.Color.A, 0.01f);
        var (left, right, bottom, top) = Journey.ScreenBox(cover);
        foreach (var label in group.memberSlots.SelectMany(slot => slot.GetComponentsInChildren<Label>()))
        {
            var seen = Journey.ScreenBox(label);
            Assert.True(
                seen.Left >= left && seen.Right <= right && seen.Bottom >= bottom && seen.Top <= top,
                $"\"{label.Text}\" stands outside the away cover"
            );
        }
    }

    private static void CollectErrand(Journey journey)
    {
        var errand = KingdomRequestInfoDataManager.Instance.Get(FirstErrand)!;
        Assert.Equal(errand.Id, KnightsData.GetGroup.KingdomRequestId);
        journey.AdvanceClocks(TimeSpan.FromMilliseconds(errand.StagePlayTime + 1000));
        OpenFromTown(journey);
        journey.Until("the knights screen", IsKnightsScreen).UntilShown("TabKnightsSearch").Wait(0.4f);
        journey.Click("TabKnightsSearch").UntilShown("Retreat");
        journey.Until("the errand done", () => Journey.TextOf("RetreatCaption") == 40000127.ToText(eSTRING_TYPE.UI));
        journey.Wait(0.4f).Shot("knights-request-done");
        AssertNoticeClearOfTheScreen();
        AssertAwayCoverHidesTheSlots();
        foreach (var group in EngineObject.FindObjectsOfType<KingdomRequestGroupItem>())
            Assert.False(group.lbl_ExpBonus.IsTruncated, $"\"{group.lbl_ExpBonus.Text}\" is cut.");
        var hero = VData.Instance.UserData.GetActor();
        var expBefore = hero.exp;
        var pointsBefore = KnightsData.KnightsPoint;
        var pointsLeftToday =
            KnightsRankDataManager.Instance.Get(KnightsData.KnightsRank)!.DailyPointsPerLevel
            - KnightsData.DailyAchievedKnightsPoint;
        journey.Click("Retreat");
        journey.UntilShown("CloseErrandReward").Wait(0.8f).Shot("knights-request-reward");
        Assert.Equal(expBefore + errand.ClearExp, VData.Instance.UserData.GetActor().exp);
        Assert.Equal(pointsBefore + Math.Clamp(errand.ClearKnightsPoint, 0, pointsLeftToday), KnightsData.KnightsPoint);
        journey.Click("CloseErrandReward");
        journey.UntilShown(Routes.AlertYes).Wait(0.4f).Shot("knights-request-again");
        journey.Click("GoCancelBtn");
        journey.Until("the question to close", () => Journey.Shown(Routes.AlertYes) is null);
        Assert.Equal(expBefore + errand.ClearExp, VData.Instance.UserData.GetActor().exp);
    }

    /// <summary>With the points now enough, the grade rises by one and its cost is spent.</summary>
    private static void RaiseGrade(Journey journey)
    {
        var points = KnightsData.KnightsPoint;
        var next = KnightsRankDataManager.Instance.Get(2)!;
        Assert.True(points >= next.KnightsPoint2Achieve, $"{points} knights points before the rise");
        journey.Click("GradeUp").UntilShown("RaiseGrade").Wait(0.5f).Shot("knights-grade-ready");
        Assert.Null(Journey.Shown("RaiseGradeDim"));
        journey.Click("RaiseGrade");
        journey.UntilShown("CloseGradeEffect").Wait(0.6f).Shot("knights-grade-raised");
        Assert.Equal((2, points - next.KnightsPoint2Achieve), (KnightsData.KnightsRank, KnightsData.KnightsPoint));
        journey.Click("CloseGradeEffect");
        journey.Until("the effect to close", () => Journey.Shown("CloseGradeEffect") is null);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the grade popup to close", () => Journey.Shown("RaiseGrade") is null);
    }

    /// <summary>The rewards' effects close by the back key.</summary>
    private static void CloseEffects(Journey journey)
    {
        for (var tries = 0; tries < 3 && !IsOnlyKnights(); tries++)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Wait(0.5f);
        }

        Assert.True(IsOnlyKnights(), "an effect stayed over the knights screen");
    }

    private static bool IsOnlyKnights() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running town && town.Popup is KnightsState { Popup: null };
}
