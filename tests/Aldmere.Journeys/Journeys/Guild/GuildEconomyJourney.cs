namespace Aldmere.Journeys;

/// <summary>
/// A lone hero's gold becomes a guild's: he joins the residents' open guild, gives each kind of donation until the
/// day's count refuses, sees the donors ranked, and after midnight, when the residents have given too, makes the
/// week's fifteenth donation that opens its chest. Then, master of a guild of his own with funds enough, he raises it
/// a level, reads what the new level holds, raises a guild skill from what is left, lends a limited pet to his guild
/// and, once it is gone from him, takes the guild's pet buff. Then he plants the guild's world tree and tends it,
/// hands out its prisms, spends the guild points that its gifts earned him in the guild shop, and bids the least
/// gold in the week's emblem auction, whose reward he claims once the week is over.
/// </summary>
internal static class GuildEconomyJourney
{
    private const string HeroName = "Corvane";
    private const string OwnGuild = "Emberhall";
    private const long StartingGold = 200_000;

    /// <summary>
    /// The funds that a long play gave the hero's own guild: enough for its first level, a skill, the world tree, its
    /// first grade-up and the least emblem bid.
    /// </summary>
    private const long OwnFunds = 200_000;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey, HeroName);
        GuildSteps.Grow(journey, StartingGold, HeroName);
        GuildSteps.ComeBack(journey);
        JoinTheOpenGuild(journey);
        OpenDonations(journey);
        DonateTheDay(journey);
        SeeTheDonors(journey);
        OpenTheWeeksChest(journey);
        RaiseAGuildOfHisOwn(journey);
        RaiseASkill(journey);
        GuildPetJourney.WaitForThePetBuff(journey);
        GuildPetJourney.LendAPet(journey, HeroName, OwnGuild);
        GuildPetJourney.ReceiveThePetBuff(journey, HeroName);
        GuildTreeJourney.TendTheTree(journey);
        BuyInTheGuildShop(journey);
        GuildEmblemJourney.BidAndClaim(journey);
    }

    /// <summary>
    /// Two of the first product, paid with the guild points that the tree's gifts earned: the popup prices the count,
    /// and the points pay for it on the server.
    /// </summary>
    private static void BuyInTheGuildShop(Journey journey)
    {
        var earned = VData.Instance.UserData.GuildPoint;
        Assert.True(earned > 0, "the world tree's gifts earned guild points");
        journey.Click("TabGuildShop");
        journey.Until("the guild shop", () => GuildSteps.TownPopup<GuildShopState>() is not null);
        journey.UntilShown("GuildShopPrice").Wait(0.8f).Shot("guild-shop");
        var product = ShopStateManager.Instance.GuildShopInfos[0];
        journey.Click("GuildShopPrice");
        journey.UntilShown("GuildShopBuy").Wait(0.5f);
        journey.Click("GuildShopPlusOne");
        journey.Until(
            "a count of two",
            () => Journey.TextOf("GuildShopBuyPrice") == $"{product.m_price_value * 2:#,##0.##}"
        );
        journey.Shot("guild-shop-buy");
        journey.Click("GuildShopBuy");
        journey.Until("the purchase", () => GuildSteps.TownPopup<BuyItemEffectState>() is not null);
        journey.Wait(1.2f).Shot("guild-shop-bought");
        Assert.Equal(earned - (int)(product.m_price_value * 2), VData.Instance.UserData.GuildPoint);
        IgnoresOthersBuyClicks(journey, () => VData.Instance.UserData.GuildPoint);
    }

    /// <summary>A buy click that another screen's popup sends buys nothing in the shop whose popup it did not open.</summary>
    public static void IgnoresOthersBuyClicks(Journey journey, Func<long> points)
    {
        var before = points();
        UIStateManager.SendEventMessage("BuyItemClick", ShopBuyClicks.Of(1, null));
        journey.Wait(1.2f);
        Assert.Equal(before, points());
    }

    private static void JoinTheOpenGuild(Journey journey)
    {
        GuildSteps.Open(journey);
        journey.Click("JoinGuild");
        journey.Until("the suggested guilds", () => GuildSteps.GuildRows(Suggestions()).Count >= 3);
        var open = LocalServer.ResidentRoster.Guilds[LocalServer.ResidentRoster.OpenGuild].Name;
        GuildSteps.AskToJoin(journey, Suggestions(), open);
        journey.Until("the member's page", () => GuildSteps.TownPopup<GuildJoinedState>() is not null);
        journey.Wait(1).Shot("economy-joined");
    }

    private static void OpenDonations(Journey journey)
    {
        journey.Click("DonationOff");
        journey.Until("the donations", () => Donations()?.popup is not null);
        journey.UntilShown("Donate0").Wait(0.8f).Shot("donation");
        Assert.Equal("0 / 15", Journey.TextOf("WeekProgress"));
    }

    /// <summary>Each kind until its day's count is spent; one more of the first kind is refused by the server.</summary>
    private static void DonateTheDay(Journey journey)
    {
        var user = VData.Instance.UserData;
        var funds = GuildStateManager.Instance.GuildGold;
        var given = 0L;
        for (var kind = 0; kind < GuildDonationFrame.KindCount; kind++)
        {
            var times = BasisType.MaxGuildDonationPerButton.GetInt(kind);
            for (var time = 0; time < times; time++)
            {
                Donate(journey, kind);
                given += BasisType.DonationGoldPerButton.GetInt(kind);
            }
        }

        Assert.Equal(StartingGold - given, user.Gold);
        Assert.Equal(funds + given, GuildStateManager.Instance.GuildGold);
        journey.Until("every kind dimmed", () => Donations()!.popup!.donateButtons.All(button => button.IsDimActive));
        journey.Wait(0.5f).Shot("donations-spent");

        journey.Click("Donate0");
        journey.UntilShown(Routes.AlertOk);
        Assert.Equal(ResultCode.OVER_MAX_COUNT.GetDescription(), Journey.TextOf("LabelText"));
        journey.Wait(0.5f).Shot("donation-refused");
        GuildSteps.CloseAlert(journey);
        Assert.Equal(StartingGold - given, user.Gold);
    }

    private static void SeeTheDonors(Journey journey)
    {
        journey.Click("DonatorsTab");
        journey.Until("the donors", () => Journey.Shown("DonationRow") is not null).Wait(0.6f);
        journey.Shot("donors");
        var own = VData.Instance.UserData.HeroIndex;
        var row = Journey
            .Shown("DonationRow")!
            .Transform.Parent!.GameObject.GetComponentsInChildren<GuildDonationListSlot>()
            .First(row => row.characterName.Text == HeroName);
        Assert.Equal($"{StartingGold - VData.Instance.UserData.Gold:N0}", row.donationValue.Text);
        Assert.Contains(Donations()!.popup!.donators, donor => donor.Member.m_heroIndex == own);
        journey.Click("DonationTab").UntilShown("Donate0");
    }

    /// <summary>
    /// After midnight the residents have each given the smallest donation, and the day's kinds are open again; the
    /// week's fifteenth donation opens the chest with its rewards.
    /// </summary>
    private static void OpenTheWeeksChest(Journey journey)
    {
        var funds = GuildStateManager.Instance.GuildGold;
        var residents = GuildStateManager.Instance.GuildInfo!.m_guildMembers!.Count - 1;
        journey.AdvanceClocksToMidnight();
        journey.Until(
            "the residents' donations",
            () => GuildStateManager.Instance.GuildGold == funds + residents * BasisType.DonationGoldPerButton.GetInt(0)
        );

        var weekly = GuildDonationFrame.WeeklyGoal - DonationCount();
        var rubies = VData.Instance.UserData.Ruby;
        for (var time = 0; time < weekly - 1; time++)
            Donate(journey, 0);

        journey.Wait(0.5f).Shot("chest-shut");
        Donate(journey, 1);
        journey.Until("the chest's rewards", () => UIUtility.IsTownSubState(typeof(CommonRewardEffectState)));
        journey.Wait(1.2f).Shot("chest-open");
        Assert.True(VData.Instance.UserData.Ruby > rubies);
        Assert.Equal(
            $"{GuildDonationFrame.WeeklyGoal} / {GuildDonationFrame.WeeklyGoal}",
            Journey.TextOf("WeekProgress")
        );
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the rewards to close", () => !UIUtility.IsTownSubState(typeof(CommonRewardEffectState)));
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the donations to close", () => Donations() is null);
    }

    /// <summary>He leaves the residents, founds his own guild, and with its funds raises it a level.</summary>
    private static void RaiseAGuildOfHisOwn(Journey journey)
    {
        journey.Click("LeaveGuild").UntilShown(Routes.AlertYes);
        journey.Click(Routes.AlertYes);
        journey.Until("the hero to leave", () => !VData.Instance.UserData.GetActor().IsGuild);
        journey.Until("the guild screen to close", () => GuildSteps.MainScreen() is null);
        GuildSteps.CloseAlert(journey);
        GuildSteps.Open(journey);
        journey.Click("CreateGuild").UntilShown("NewGuildName").Wait(0.5f);
        journey.Type("NewGuildName", OwnGuild);
        GuildSteps.Found(journey, OwnGuild);

        HeroStock.Give(
            journey,
            HeroName,
            gold: null,
            [
                HeroStock.InBag(GuildTreeJourney.GiftHelm, 1),
                .. GuildTreeJourney.GrowthGear.Select(gear => HeroStock.InBag(gear, 1)),
            ],
            alsoWrite: connection =>
            {
                using var funds = connection.CreateCommand();
                funds.CommandText = "UPDATE guilds SET funds = $funds WHERE name = $name";
                funds.Parameters.AddWithValue("$funds", OwnFunds);
                funds.Parameters.AddWithValue("$name", OwnGuild);
                Assert.Equal(1, funds.ExecuteNonQuery());
            }
        );
        GuildSteps.Open(journey);
        journey.Until("the guild's page", () => GuildSteps.TownPopup<GuildJoinedState>() is not null);
        journey.Click("EditGuild").UntilShown("LevelUp").Wait(0.6f);
        journey.Click("LevelUp");
        journey.Until("the new level's notice", () => GuildSteps.TownPopup<GuildLevelUpState>() is not null);
        journey.UntilShown("LevelNumber").Wait(0.8f).Shot("guild-level-up");
        var price = GuildLvDataManager.Instance.Get(1)!.guild_lvup_need_gold;
        Assert.Equal(2, GuildStateManager.Instance.GuildInfo!.m_guildLevel);
        Assert.Equal(OwnFunds - price, GuildStateManager.Instance.GuildGold);
        Assert.Equal("2", Journey.TextOf("LevelNumber"));
    }

    /// <summary>
    /// The skills page chooses its first skill by itself; raising it takes its price from the funds and every member,
    /// the raiser too, hears of the new level, which the banner shows.
    /// </summary>
    private static void RaiseASkill(Journey journey)
    {
        journey.Click("LevelUpOk");
        journey.Until("the level notice to close", () => GuildSteps.TownPopup<GuildLevelUpState>() is null);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the settings to close", () => GuildSteps.TownPopup<GuildEditPopupState>() is null);
        journey.Click("TabGuildSkill");
        journey.Until("the skills page", () => GuildSteps.TownPopup<GuildSkillState>() is not null);
        journey.UntilShown("GuildSkillRaise").Wait(0.8f).Shot("guild-skills");
        var skills = GuildSteps.TownPopup<GuildSkillState>()!.popup!;
        var next = skills.SkillRightFrame.NextGuildSkillData!;
        Assert.False(skills.SkillRightFrame.GoDimLearnBtn.ActiveSelf);
        var funds = GuildStateManager.Instance.GuildGold;

        journey.Click("GuildSkillRaise");
        journey.UntilShown("GuildSkillRaisedLevel").Wait(0.6f).Shot("guild-skill-raised");
        Assert.Equal(funds - next.need_upgrade_guild_gold, GuildStateManager.Instance.GuildGold);
        Assert.Equal(next.id, skills.SkillRightFrame.CurrentGuildSkillData!.id);
        Assert.Contains(
            VData.Instance.UserData.GetActor().ShortGuildInfo!.m_guildSkillList!,
            skill => skill.m_guildSkillID == next.id
        );
        journey.Click("GuildSkillRaised");
        journey.Until("the banner to go", () => Journey.Shown("GuildSkillRaisedLevel") is null);
        journey.Wait(0.5f).Shot("guild-skill-after");
    }

    /// <summary>One donation of a kind, seen through when the week's count has grown by it.</summary>
    private static void Donate(Journey journey, int kind)
    {
        var before = DonationCount();
        journey.Click($"Donate{kind}");
        journey.Until($"donation {before + 1}", () => DonationCount() == before + 1);
    }

    private static int DonationCount() =>
        GuildStateManager.Instance.GuildDonationInfo?.m_memberInfo.m_weekDonateInfo?.m_weekDonateCount ?? 0;

    private static GuildJoinedState_Donation? Donations() => GuildSteps.TownPopup<GuildJoinedState_Donation>();

    private static GuildFindGuildList? Suggestions() => GuildSteps.JoinPage()?.PanelMng?.tab1List;
}
