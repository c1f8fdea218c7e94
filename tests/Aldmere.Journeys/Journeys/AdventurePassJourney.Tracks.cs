using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

// The pass's purchases and its other tracks: levels for rubies, the Gilded Track, the level and story passes, and
// the season's end.
internal static partial class AdventurePassJourney
{
    private const int LevelsBought = 2;
    private const string GildedReward = "PassGildedReward";
    private const int BoughtText = 100020011;

    /// <summary>Two levels cost twice the level's price; a target beyond the rubies dims the purchase and sends nothing.</summary>
    private static void BuyLevels(Journey journey)
    {
        var price = AdventureEventData.CurrSchedule!.LevelUpRubyCost;
        var level = AdventureEventData.CurrAdventureLevel;
        var rubies = VData.Instance.UserData.Ruby;
        journey.Click("PassLevelSkip").UntilShown("LevelSkipBuy").Wait(0.4f);
        journey.Click("LevelSkipPlus1").Click("LevelSkipPlus1").Wait(0.3f).Shot("pass-level-skip");
        Assert.Equal($"{LevelsBought * price}", Shown<Label>("LevelSkipPrice").Text);
        Assert.Null(Journey.Shown("LevelSkipDim"));
        journey.Click("LevelSkipBuy").UntilShown(Routes.AlertYes).Wait(0.3f).Shot("pass-level-skip-ask");
        journey.Click(Routes.AlertYes);
        journey.Until("the levels bought", () => AdventureEventData.CurrAdventureLevel == level + LevelsBought);
        journey.Until("their rubies", () => VData.Instance.UserData.Ruby == rubies - (LevelsBought * price));
        journey.Until("the popup to close", () => Journey.Shown("LevelSkipBuy") is null).Wait(1.5f);
        CloseRewards(journey);
        Assert.Equal((level + LevelsBought, rubies - (LevelsBought * price)), ServerPass(journey));

        rubies = VData.Instance.UserData.Ruby;
        journey.Click("PassLevelSkip").UntilShown("LevelSkipBuy").Click("LevelSkipPlus10").Wait(0.3f);
        journey.Shot("pass-level-skip-short");
        Assert.NotNull(Journey.Shown("LevelSkipDim"));
        Assert.True(
            long.Parse(Shown<Label>("LevelSkipPrice").Text, System.Globalization.CultureInfo.InvariantCulture) > rubies
        );
        journey.Click("LevelSkipDim").Wait(0.5f);
        Assert.Null(Journey.Shown(Routes.AlertYes));
        journey.Click("LevelSkipCancel").Until("the popup to close", () => Journey.Shown("LevelSkipBuy") is null);
        Assert.Equal((level + LevelsBought, rubies), ServerPass(journey));
    }

    /// <summary>One tap buys the licence once; it waits in the shop mail, and taken it opens the Gilded rewards.</summary>
    private static void BuyGildedTrack(Journey journey)
    {
        var licence = AdventureEventData.CurrSchedule!.ShopInfoLicense;
        var price = AdventureEventData.GetShopInfo(eGROW_EVENT_TYPE.Adventure)!.m_priceValue;
        var rubies = VData.Instance.UserData.Ruby;
        journey.Click("PassUnlockGilded").UntilShown("Buy").Wait(0.5f).Shot("pass-gilded-offer");
        Assert.True(
            Journey.Shown("NoContents") is not null,
            "the licence's offer shows an empty box for what it holds"
        );
        journey.Click("Buy");
        journey.UntilShown(Routes.AlertOk).Wait(0.3f).Shot("pass-gilded-bought").Click(Routes.AlertOk);
        journey.Until("the rubies paid", () => VData.Instance.UserData.Ruby == rubies - price).Wait(1);
        // A second purchase from the same tap would be refused by the server, and that would be told.
        Assert.Null(Journey.Shown(Routes.AlertOk));
        Assert.Equal(1, journey.Server.Count($"SELECT COUNT(*) FROM mails WHERE shop_id = {licence}"));
        Assert.Equal(rubies - price, ServerPass(journey).Rubies);
        Close(journey);

        MailboxJourney.Open(journey);
        journey.Click("ShopTab");
        journey
            .Until("the licence's mail", () => MailboxJourney.Rows().Count == 1)
            .Wait(0.6f)
            .Shot("pass-licence-mail");
        journey.Click(
            "the licence's receive button",
            () => MailboxJourney.Rows()[0].Transform.FindDescendant("ReceiveMail")?.GameObject
        );
        journey.UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
        journey.Until("the licence taken", () => MailboxJourney.Rows().Count == 0);
        // The tab's count falls with the mail at once, rather than stand one too high until the list comes again.
        Assert.Equal(0, MailDataManager.MailOwnCount);
        journey.Wait(1.5f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => !UIUtility.IsTownSubState(typeof(MailState)));

        Open(journey);
        journey.Until("the Gilded Track open", () => AdventureEventData.IsCurrSpecial).Wait(0.6f);
        journey.Shot("pass-gilded-open");
        rubies = VData.Instance.UserData.Ruby;
        var gilded = FirstStep().SpecialReward!.rewardCount;
        journey.Click("the first Gilded reward", () => Row(1)?.Transform.FindDescendant(GildedReward)?.GameObject);
        journey.Until("the Gilded reward taken", () => FirstStep().SpecialProgress == Progression.Rewarded);
        journey.Until("its rubies", () => VData.Instance.UserData.Ruby == rubies + gilded).Wait(1);
        CloseRewards(journey);
        Assert.Equal(rubies + gilded, ServerPass(journey).Rubies);
        var gildedClaims = $"SELECT COUNT(*) FROM hero_pass_claims WHERE line = 2 AND hero = {OwnHero}";
        Assert.Equal(1, journey.Server.Count(gildedClaims));
        Assert.Equal(BoughtText.ToText(), Journey.Shown("PassUnlockGilded")!.GetComponentInChildren<Label>()!.Text);
    }

    /// <summary>The level pass's steps up to the hero's level are reached; the first is claimed.</summary>
    private static void LevelPass(Journey journey)
    {
        journey.Click("PassTabLevel");
        journey
            .Until(
                "the level pass",
                () =>
                    AdventureEventData.Level.GetValueOrDefault(8001) is { Count: > 0 } steps
                    && steps[0].NormalProgress == Progression.Done
            )
            .Wait(0.8f);
        journey.Shot("pass-level-pass");

        // The level pass grows with the heroes' levels: its footer does not send the player to clear chapters.
        Assert.DoesNotContain("chapter", Popup()?.lbl_bottomHint?.Text ?? "", StringComparison.OrdinalIgnoreCase);
        AssertLocksBesideTheirNames();
        var steps = AdventureEventData.Level[8001];
        Assert.All(
            steps,
            step => Assert.Equal(step.Level <= HeroLevel ? Progression.Done : Progression.Ing, step.NormalProgress)
        );
        var gold = VData.Instance.UserData.Gold;
        var first = steps[0];
        journey.Click(
            "the level pass's first reward",
            () => Row(first.Level)?.Transform.FindDescendant("PassNormalReward")?.GameObject
        );
        journey.Until("the level step claimed", () => first.NormalProgress == Progression.Rewarded);
        journey.Until("its gold", () => VData.Instance.UserData.Gold == gold + first.NormalReward!.rewardCount).Wait(1);
        CloseRewards(journey);
        journey.Shot("pass-level-claimed");
    }

    /// <summary>The story pass reads the cleared episode from the server and shows its step reached.</summary>
    private static void StoryPass(Journey journey)
    {
        journey.Click("PassTabStory");
        journey.Until(
            "the story pass",
            () =>
                AdventureEventData.ScenarioPassProgress.GetValueOrDefault(
                    AdventureEventData.CurrentScenarioEventLicense
                ) == FirstEpisode
        );
        journey
            .Until("the episode done", () => Row(FirstEpisode)?.reward?.NormalProgress == Progression.Done)
            .Wait(0.8f);
        journey.Shot("pass-story-pass");

        // The hard story's pass is the second licence; none of its episodes is cleared yet.
        var easy = AdventureEventData.CurrentScenarioEventLicense;
        journey.Click("StoryHardTab");
        journey.Until("the hard story's pass", () => IsHardStoryShown(easy));
        journey.Wait(0.8f).Shot("pass-story-hard");
        var hard = AdventureEventData.NftScenario[AdventureEventData.CurrentScenarioEventLicense];
        Assert.All(hard, step => Assert.Equal(Progression.Ing, step.NormalProgress));

        journey.Click("PassHelp").UntilShown("PassHelpClose").Wait(0.4f).Shot("pass-help");
        journey.Click("PassHelpClose").Until("the help to close", () => Journey.Shown("PassHelpClose") is null);
    }

    private static bool IsHardStoryShown(int easyLicence)
    {
        var licence = AdventureEventData.CurrentScenarioEventLicense;
        return licence != easyLicence && AdventureEventData.NftScenario.GetValueOrDefault(licence) is { Count: > 0 };
    }

    /// <summary>
    /// Past the season's end the pass says so; opened again it offers last season's tab, which lists the steps
    /// reached and left unclaimed, and one of them is claimed there.
    /// </summary>
    private static void SeasonEnd(Journey journey)
    {
        journey
            .Click("PassTabSeason")
            .Until("the season again", () => Popup()?.CurrentTab == eGROW_EVENT_TYPE.Adventure);
        var ended = AdventureEventData.CurrSchedule!.Id;
        var left = AdventureEventData
            .CurrAdventure.Where(step => step.NormalProgress == Progression.Done)
            .Select(step => step.Level)
            .ToList();
        var expiry = AdventureEventData.SeasonExpireDate;
        // To 45 seconds before the end, then played on: a ping within the next 30 seconds tells the time left anew,
        // even when one sent before the jump answered after it, and the pass's watch sees the end before another.
        journey.AdvanceClocks(expiry - ServerTime.UtcNow - TimeSpan.FromSeconds(45));
        var endedText = 161000089.ToText();
        journey.Until("the season's end told", () => Journey.Shown(Routes.AlertOk) is not null);
        Assert.Contains(
            EngineObject.FindObjectOfType<AlertPopupScript>()!.GetComponentsInChildren<Label>(),
            label => label.Text == endedText
        );
        journey.Wait(0.4f).Shot("pass-season-ended").Click(Routes.AlertOk);
        journey.Until("the new season", () => AdventureEventData.CurrSchedule is { } next && next.Id != ended).Wait(1);
        Close(journey);

        Open(journey);
        journey.UntilShown("PassTabLastSeason").Click("PassTabLastSeason");
        journey
            .Until(
                "last season's steps",
                () =>
                    Popup()?.CurrentTab == eGROW_EVENT_TYPE.PrevAdventure
                    && AdventureEventData.PrevSchedule?.Id == ended
                    && AdventureEventData.PrevAdventure.Count > 0
            )
            .Wait(0.8f);
        journey.Shot("pass-last-season");
        Assert.Equal(
            left,
            AdventureEventData
                .PrevAdventure.Where(step => step.NormalProgress == Progression.Done)
                .Select(step => step.Level)
        );
        var gold = VData.Instance.UserData.Gold;
        var step = AdventureEventData.PrevAdventure.First(step => step.Level == left[0]);
        journey.Click(
            "last season's reward",
            () => Row(step.Level)?.Transform.FindDescendant("PassNormalReward")?.GameObject
        );
        journey.Until("last season's step claimed", () => step.NormalProgress == Progression.Rewarded);
        journey.Until("its gold", () => VData.Instance.UserData.Gold == gold + step.NormalReward!.rewardCount).Wait(1);
        CloseRewards(journey);
        journey.Shot("pass-last-season-claimed");
    }

    /// <summary>Waits until the rewards' effects have gone and the pass shows again.</summary>
    private static void CloseRewards(Journey journey) =>
        journey.Until("the rewards to close", () => Journey.Shown(ClaimAll) is not null, 20);

    private static T Shown<T>(string name)
        where T : Component => Journey.Shown(name)!.GetComponent<T>()!;

    /// <summary>The player's pass level in the running season and rubies, as the server holds them.</summary>
    private static (int Level, int Rubies) ServerPass(Journey journey)
    {
        var needExp = Math.Max(AdventureEventData.CurrSchedule!.NeedExp, 1);
        var exp = journey.Server.Count($"SELECT COALESCE(MAX(exp), 0) FROM hero_pass_exp WHERE hero = {OwnHero}");
        var rubies = journey.Server.Count($"SELECT ruby FROM heroes WHERE id = {OwnHero}");
        return ((int)exp / needExp, (int)rubies);
    }

    private const string OwnHero = "(SELECT id FROM heroes WHERE id NOT IN (SELECT hero FROM resident_heroes))";

    /// <summary>A pass not yet open shows its lock on its tab's corner, clear of the pass's name.</summary>
    private static void AssertLocksBesideTheirNames()
    {
        var locks = EngineObject
            .FindObjectsOfType<Sprite>()
            .Where(sprite => sprite.GameObject.Name == "PassLock" && sprite.GameObject.ActiveInHierarchy)
            .ToList();
        Assert.True(locks.Count > 0, "no pass is locked to show its lock");
        foreach (var padlock in locks)
        {
            var name = padlock.Transform.Parent!.Parent!.GetComponentInChildren<Label>()!;
            Assert.False(Journey.Overlap(padlock, name), $"a lock covers the name \"{name.Text}\"");
        }
    }
}
