namespace Aldmere.Journeys;

/// <summary>
/// The guild's world tree, tended by its master: planted from the funds, a gift of gear refused before the day's free
/// love and taken after it, the love refused a second time until the server's midnight, the day's gifts taken for
/// guild points, and the prisms that the clock yielded handed out, the button working only once all are assigned.
/// </summary>
internal static class GuildTreeJourney
{
    /// <summary>A piece of gear in the hero's bag, for the tree.</summary>
    public static readonly int GiftHelm = 110000 + ((int)eREQUIREMENT_CLASS.SWORDMAN * 100) + 1;

    /// <summary>
    /// The gear that takes the tree from the next day's love to its grade's last level: the top tier of four worn
    /// pieces and the first of the boots.
    /// </summary>
    public static readonly int[] GrowthGear =
    [
        110000 + ((int)eREQUIREMENT_CLASS.SWORDMAN * 100) + 3,
        120000 + ((int)eREQUIREMENT_CLASS.SWORDMAN * 100) + 3,
        130000 + ((int)eREQUIREMENT_CLASS.SWORDMAN * 100) + 3,
        140000 + ((int)eREQUIREMENT_CLASS.SWORDMAN * 100) + 3,
        150000 + ((int)eREQUIREMENT_CLASS.SWORDMAN * 100) + 1,
    ];

    private const int GiftTooEarlyText = 100002200;
    private const int LoveText = 8170;
    private static readonly TimeSpan ThreeYields = TimeSpan.FromHours(18);

    public static void TendTheTree(Journey journey)
    {
        PlantTheTree(journey);
        GiveGearTooEarly(journey);
        GiveTheFreeLove(journey);
        LoveAgainTheSameDay(journey);
        TakeTheDaysGifts(journey);
        HandOutThePrisms(journey);
        LoveAgainAfterMidnight(journey);
        GrowToTheGradesTop(journey);
        RaiseTheGrade(journey);
        SeeTheWeeksLove(journey);
        LeaveTheTree(journey);
    }

    /// <summary>The contents page's tree button shows the bare hill; planting it takes its price from the funds.</summary>
    private static void PlantTheTree(Journey journey)
    {
        OpenTheTree(journey);
        journey.UntilShown("BuyTree").Wait(0.6f).Shot("tree-bare");
        var funds = GuildStateManager.Instance.GuildGold;
        var price = WorldtreeInfoDataManager.Instance.Get(1)!.worldtree_gradeup_gold;
        journey.Click("BuyTree").UntilShown(Routes.AlertYes).Wait(0.4f).Shot("tree-price");
        journey.Click(Routes.AlertYes);
        journey.UntilShown("TreeLevel").Wait(0.8f).Shot("tree-planted");
        Assert.Equal(funds - price, GuildStateManager.Instance.GuildGold);
        Assert.NotNull(Journey.Shown("Tree1"));
        Assert.Null(Journey.Shown("Tree2"));
    }

    /// <summary>Before the day's free love the server refuses a gift of gear.</summary>
    private static void GiveGearTooEarly(Journey journey)
    {
        journey.Click("GiveGear");
        journey.UntilShown("GiftCount").Wait(0.6f);
        TickTheHelm(journey);
        journey.Shot("tree-gift-ticked");
        journey.Click("GiveGearNow").UntilShown(Routes.AlertOk);
        Assert.Equal(GiftTooEarlyText.ToText(), Journey.TextOf("LabelText"));
        journey.Wait(0.4f).Shot("tree-gift-refused");
        GuildSteps.CloseAlert(journey);
        Assert.Single(WorldTreeStateManager.Instance.GiftItemList);
    }

    /// <summary>The free love raises the tree a level, and after it the ticked helm is taken.</summary>
    private static void GiveTheFreeLove(Journey journey)
    {
        journey.Click("GiftFreeLove");
        journey.Until("the love", () => WorldTreeStateManager.Instance.WorldTreeInfo?.m_lovePoint == LovePerDay);
        journey.UntilShown("FreeLoveDim").Wait(0.6f).Shot("tree-loved");
        Assert.Equal(2, WorldTreeStateManager.Instance.WorldTreeInfo!.m_treeLevel);

        journey.Click("GiveGearNow");
        journey.Until("the gift", () => WorldTreeStateManager.Instance.GiftItemList.Count == 0);
        Assert.Equal(LovePerDay + HelmLove, WorldTreeStateManager.Instance.WorldTreeInfo!.m_lovePoint);
        Assert.DoesNotContain(
            VData.Instance.AvatarInvenMng.GetItemList(
                eINVENTORY.INVEN_ITEM,
                InvenItemListPanel.TapStateItem.All,
                false
            ),
            item => item.TableBaseData?.index == GiftHelm
        );
        journey.Wait(0.6f).Shot("tree-gear-given");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the gift inventory to close", () => Journey.Shown("GiftCount") is null);
    }

    /// <summary>The tree shows its love towards the next level; the day's second free love is refused.</summary>
    private static void LoveAgainTheSameDay(Journey journey)
    {
        var love = LovePerDay + HelmLove;
        var toNext =
            $"{love - Row(2).worldtree_levelup_point}/{Row(3).worldtree_levelup_point - Row(2).worldtree_levelup_point}";
        Assert.Equal($"{LoveText.ToText(eSTRING_TYPE.UI)} {toNext}", Journey.TextOf("TreeLove"));
        journey.Click("FreeLove").UntilShown(Routes.AlertOk);
        Assert.Equal(ResultCode.ALREADY_GET.GetDescription(), Journey.TextOf("LabelText"));
        journey.Wait(0.4f).Shot("tree-love-refused");
        GuildSteps.CloseAlert(journey);
    }

    /// <summary>The day's gifts pay the row's reward, guild points among it, and wait for the next day.</summary>
    private static void TakeTheDaysGifts(Journey journey)
    {
        var points = VData.Instance.UserData.GuildPoint;
        var reward = Row(2).guildmember_reward_group.Single(row => row.rewardType == (int)eREWARD_TYPE.GUILD_POINT);
        journey.Click("TakeTreeGifts");
        journey.Until("the gifts", () => VData.Instance.UserData.GuildPoint > points);
        // The pet that he lent to his guild earned him its points when he took its buff, which his record now shows.
        var lent = BasisType.GuildPetInfo.GetInt(4);
        Assert.Equal(points + lent + reward.rewardCount, VData.Instance.UserData.GuildPoint);
        journey.Wait(1.2f).Shot("tree-gifts-taken");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the gifts to close", () => !UIUtility.IsTownSubState(typeof(RewardMailState)));
        journey.UntilShown("RewardWait").Wait(0.6f).Shot("tree-gifts-wait");

        journey.Click("RewardBoxOff").UntilShown("HelpGiftsFrame").Wait(0.6f).Shot("tree-help-gifts");
        Assert.NotNull(Journey.Shown("HelpGrade1"));
        journey.Click("HelpGrade2");
        journey.Until(
            "the second grade's gifts",
            () =>
                Journey
                    .TextOf("LabelTitle")
                    ?.StartsWith(Row(1).worldtree_name_string.ToText(eSTRING_TYPE.NONE), StringComparison.Ordinal)
                == false
        );
        journey.Wait(0.4f).Shot("tree-help-grade-2");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the help to close", () => Journey.Shown("HelpGiftsFrame") is null);
    }

    /// <summary>
    /// Three yields later the reopened tree holds their prisms; the distribution's button is dim until a split gives
    /// every stone, and with no donations in this guild the split by donation shares them evenly.
    /// </summary>
    private static void HandOutThePrisms(Journey journey)
    {
        journey.AdvanceClocks(ThreeYields);
        LeaveTheTree(journey);
        OpenTheTree(journey);
        journey.UntilShown("HandOutPrisms").Wait(0.6f).Shot("tree-prisms");
        var prisms = WorldTreeStateManager.Instance.WorldTreeInfo!.m_totalPrism;
        var row = Row(2);
        var expected = Enumerable.Range(0, 3).Sum(yields => row.YieldAfter(yields));
        Assert.Equal(expected, prisms);
        Assert.Equal($"{prisms}", Journey.TextOf("PrismCount"));

        journey.Click("HandOutPrisms");
        journey.UntilShown("ShareName").Wait(0.6f).Shot("tree-distribution");
        Assert.Same(TextureOf("Tree1"), TextureOf("DistributionTree"));
        Assert.NotNull(Journey.Shown("HandOutDim"));

        var typed = prisms / 2;
        journey.Type("ShareCount", $"{typed}");
        InputFeed.PressKey(KeyCode.Return);
        journey.Until("the typed count", () => Journey.TextOf("PrismsLeft") == $"{prisms - typed}");
        Assert.Equal($"{typed}", Journey.TextOf("ShareCount"));
        Assert.NotNull(Journey.Shown("HandOutDim"));
        journey.Wait(0.4f).Shot("tree-distribution-typed");
        journey.Drag("ShareSlider", new Vector2(SliderPastItsEnd, 0));
        journey.Until("the slider's count", () => Journey.TextOf("PrismsLeft") == "0");
        Assert.Equal($"{prisms}", Journey.TextOf("ShareCount"));
        journey.Wait(0.4f).Shot("tree-distribution-slider");
        journey.Drag("ShareSlider", new Vector2(-SliderPastItsEnd, 0));
        journey.Until("the slider at none", () => Journey.TextOf("PrismsLeft") == $"{prisms}");
        journey.Type("ShareCount", $"{prisms * 10}");
        InputFeed.PressKey(KeyCode.Return);
        journey.Until("a count cut to the stones", () => Journey.TextOf("PrismsLeft") == "0");
        Assert.Equal($"{prisms}", Journey.TextOf("ShareCount"));
        journey.Type("ShareCount", "0");
        InputFeed.PressKey(KeyCode.Return);
        journey.Until("the stones given back", () => Journey.TextOf("PrismsLeft") == $"{prisms}");
        journey.Click("DonationSplit");
        journey.Until("every stone assigned", () => Journey.Shown("HandOutDim") is null);
        Assert.Equal($"{prisms}", Journey.TextOf("ShareCount"));
        journey.Wait(0.4f).Shot("tree-distribution-split");
        journey.Click("HandOut");
        journey.Until("the prisms handed out", () => WorldTreeStateManager.Instance.WorldTreeInfo?.m_totalPrism == 0);
        journey.Wait(0.6f).Shot("tree-prisms-handed-out");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the distribution to close", () => Journey.Shown("PrismsLeft") is null);
    }

    /// <summary>The next server day gives the free love again.</summary>
    private static void LoveAgainAfterMidnight(Journey journey)
    {
        journey.AdvanceClocksToMidnight();
        LeaveTheTree(journey);
        OpenTheTree(journey);
        journey.UntilShown("FreeLove").Wait(0.4f);
        var love = WorldTreeStateManager.Instance.WorldTreeInfo!.m_lovePoint;
        journey.Click("FreeLove");
        journey.Until(
            "the next day's love",
            () => WorldTreeStateManager.Instance.WorldTreeInfo?.m_lovePoint == love + LovePerDay
        );
        journey.Wait(0.6f).Shot("tree-next-day");

        journey.Click("TreeHelp").UntilShown("HelpGrowFrame").Wait(0.6f).Shot("tree-help");
        journey.Click("HelpPrisms").UntilShown("HelpPrismsFrame").Wait(0.6f).Shot("tree-help-prisms");
        var sprout = WorldTreeStateManager.GetTableWorldTreeInfo(1, 1)!;
        Assert.Equal(sprout.worldtree_name_string.ToText(eSTRING_TYPE.NONE), Journey.TextOf("HarvestItems"));
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the help to close", () => Journey.Shown("HelpPrismsFrame") is null);
    }

    /// <summary>
    /// The day's gear brings the tree to its grade's last level: the gift buttons give way to the grade-up, and the
    /// cost of it shows the funds against its price.
    /// </summary>
    private static void GrowToTheGradesTop(Journey journey)
    {
        journey.Click("GiveGear");
        journey.UntilShown("GiftCount").Wait(0.6f);
        var armour = WorldTreeInvenKindText(WorldTreeInven.WorldTreeInvenItemTab.Protect);
        journey.Click("GiftSortBox");
        journey.Click(
            "the sort box's armour",
            () =>
                PopupList
                    .DropDown?.GetComponentsInChildren<Label>()
                    .FirstOrDefault(label => label.Text == armour)
                    ?.GameObject
        );
        journey.Until("the armour tab", () => GiftInventory()?.TabType == WorldTreeInven.WorldTreeInvenItemTab.Protect);
        journey.Wait(0.4f).Shot("tree-gift-armour");
        foreach (var gear in GrowthGear)
            Tick(journey, gear);

        journey.Shot("tree-gift-growth-ticked");
        journey.Click("GiveGearNow");
        journey.Until(
            "the grade's last level",
            () => WorldTreeStateManager.Instance.WorldTreeInfo?.m_treeLevel == WorldTreeStateManager.MAX_WORLDTREE_LEVEL
        );
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the gift inventory to close", () => Journey.Shown("GiftCount") is null);
        journey.UntilShown("GradeUpOn").UntilShown("GradeUpCost").Wait(0.6f).Shot("tree-grade-top");
        Assert.Null(Journey.Shown("FreeLove"));
        var price = WorldTreeStateManager.GetTableWorldTreeInfo(2, 1)!.worldtree_gradeup_gold;
        Assert.Equal(GameUtility.GetCommaThreeDigits(price), Journey.TextOf("GradeUpPrice"));
        Assert.Equal(
            GameUtility.GetCommaThreeDigits(GuildStateManager.Instance.GuildGold),
            Journey.TextOf("GradeUpFunds")
        );
    }

    /// <summary>
    /// The master raises the grade from the funds: its light plays on the tree, the picture of the new grade shows,
    /// and the new grade's name rises over it.
    /// </summary>
    private static void RaiseTheGrade(Journey journey)
    {
        var funds = GuildStateManager.Instance.GuildGold;
        var next = WorldTreeStateManager.GetTableWorldTreeInfo(2, 1)!;
        journey.Click("GradeUpOn").UntilShown(Routes.AlertYes).Wait(0.4f).Shot("tree-grade-up-price");
        journey.Click(Routes.AlertYes);
        journey.Until(
            "the grade-up's light",
            () => WorldTreeStateManager.Instance.TreeWnd?.EffectFrame.EffectObjectList.Count > 0
        );
        journey.Wait(0.5f).Shot("tree-grade-up-light");
        journey.UntilShown("GradeUpText").Wait(0.4f).Shot("tree-grade-up");
        Assert.Equal(funds - next.worldtree_gradeup_gold, GuildStateManager.Instance.GuildGold);
        Assert.Equal(2, WorldTreeStateManager.Instance.WorldTreeInfo!.m_treeGrade);
        Assert.Equal(1, WorldTreeStateManager.Instance.WorldTreeInfo!.m_treeLevel);
        Assert.NotNull(Journey.Shown("Tree2"));
        Assert.Null(Journey.Shown("Tree1"));
        Assert.Contains(next.worldtree_name_string.ToText(eSTRING_TYPE.NONE), Journey.TextOf("GradeUpText"));
        journey.Until("the risen name to go", () => Journey.Shown("GradeUpText") is null);
        Assert.Null(Journey.Shown("GradeUpCost"));
        Assert.NotNull(Journey.Shown("FreeLove"));
    }

    /// <summary>The week's love list ranks the members by the love they gave, the server's count of it.</summary>
    private static void SeeTheWeeksLove(Journey journey)
    {
        journey.Click("WeeklyLove").UntilShown("OwnLoveName").Wait(0.8f).Shot("tree-weekly-love");
        var own = GuildStateManager.Instance.GetMyInfo!;
        Assert.True(own.m_weekFreeLove >= LovePerDay, "the day's free love counts in the week's");
        Assert.Equal(
            GameUtility.GetCommaThreeDigits(own.m_weekFreeLove + own.m_weekPayLove),
            Journey.TextOf("OwnLove")
        );
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the love list to close", () => Journey.Shown("OwnLoveName") is null);
    }

    private static void OpenTheTree(Journey journey)
    {
        journey.Click("TabGuildContents");
        journey.Until("the contents page", () => GuildSteps.TownPopup<GuildContentsState>() is not null);
        journey.UntilShown("WorldTree").Wait(0.4f);
        journey.Click("WorldTree");
        journey.Until("the tree", () => UIUtility.IsTownSubState(typeof(WorldTreeState)));
    }

    private static void LeaveTheTree(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the tree to close", () => !UIUtility.IsTownSubState(typeof(WorldTreeState)));
    }

    private static void TickTheHelm(Journey journey) => Tick(journey, GiftHelm);

    /// <summary>Ticks the slot of a piece of gear for the tree, seen through when one more piece is ticked.</summary>
    private static void Tick(Journey journey, int gear)
    {
        var ticked = WorldTreeStateManager.Instance.GiftItemList.Count;
        journey.Click(
            $"the slot of {gear}",
            () =>
                EngineObject
                    .FindObjectsOfType<ItemSlot>()
                    .FirstOrDefault(slot =>
                        slot.ItemUt?.TableBaseData?.index == gear && slot.GameObject.ActiveInHierarchy
                    )
                    ?.GameObject
        );
        journey.Until($"{gear} ticked", () => WorldTreeStateManager.Instance.GiftItemList.Count == ticked + 1);
    }

    private static WorldTreeInven? GiftInventory() => GuildSteps.TownPopup<WorldTreeInvenState>()?.InvenPopup;

    private static string WorldTreeInvenKindText(WorldTreeInven.WorldTreeInvenItemTab tab) =>
        Journey.TextOf(
            tab switch
            {
                WorldTreeInven.WorldTreeInvenItemTab.Weapon => "GiftTabWeapon",
                WorldTreeInven.WorldTreeInvenItemTab.Protect => "GiftTabArmour",
                WorldTreeInven.WorldTreeInvenItemTab.Acc => "GiftTabAcc",
                _ => "GiftTabAll",
            }
        ) ?? "";

    /// <summary>A drag from the slider's middle that runs past either of its ends.</summary>
    private const float SliderPastItsEnd = 200;

    private static Texture? TextureOf(string name) => Journey.Shown(name)?.GetComponent<Picture>()?.Texture;

    private static int LovePerDay => BasisType.WorldTreePointBase.GetInt();

    private static int HelmLove => ItemInfoDataManager.Instance.Get(GiftHelm)!.worldtree_Point_Prey;

    private static WorldtreeInfoData Row(int level) => WorldTreeStateManager.GetTableWorldTreeInfo(1, level)!;
}
