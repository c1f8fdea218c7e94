/*
 * Checks when a defeat makes the grow-stronger popup open. The manager remembers a waiting defeat
 * in DefeatType, looks up table rows that fit the defeat and the hero's level, and either opens
 * the popup or lets the reserved states go on. It is a shared instance, so the constructor resets
 * the waiting defeat along with setting up the hero and the hiding period.
 */
namespace Aldmere.Tests;

public class GlowStrongPopupTests : PlayerStateTest
{
    private const int HeroLevel = 12;
    private const int HideDays = 3;

    public GlowStrongPopupTests()
    {
        var hero = new ActorData();
        hero.user.m_index = 1;
        hero.setLevel(HeroLevel);
        // The actor's index and the user's HeroIndex must both be 1, so that the hero found for
        // the level check is this one at level 12.
        State.ActorMng.SetActor(hero);
        State.UserData.HeroIndex = 1;
        Constants((BasisType.BanPopup, DataUnit.Integer, $"{HideDays}"));
        Manager.DefeatType = ePOPUP_TYPE.NONE;
    }

    private static GlowStrongPopupManager Manager => GlowStrongPopupManager.Instance;

    /// <summary>
    /// The result itself is not stored: after DEFEAT_ADVENTURE the waiting defeat is still
    /// DEFEAT_PVP. DEFEAT_COMMON clears it although it is a defeat too.
    /// </summary>
    [Theory]
    [InlineData(ePOPUP_TYPE.DEFEAT_ADVENTURE, ePOPUP_TYPE.DEFEAT_PVP)]
    [InlineData(ePOPUP_TYPE.DEFEAT_DAILY_DUNGEON, ePOPUP_TYPE.DEFEAT_PVP)]
    [InlineData(ePOPUP_TYPE.DEFEAT_COMMON, ePOPUP_TYPE.NONE)]
    [InlineData(ePOPUP_TYPE.NONE, ePOPUP_TYPE.NONE)]
    [InlineData(ePOPUP_TYPE.NEXT_LEVEL_UP, ePOPUP_TYPE.NONE)]
    public void AResultForgetsTheWaitingDefeatUnlessItIsOneOfTheDefeatsThatKeepIt(ePOPUP_TYPE result, ePOPUP_TYPE kept)
    {
        Manager.DefeatType = ePOPUP_TYPE.DEFEAT_PVP;

        Manager.SetDungeonResult(result);

        Assert.Equal(kept, Manager.DefeatType);
    }

    /// <summary>
    /// DefeatType starts as NONE, so a named type that is not a defeat shows as no change. Here
    /// DEFEAT_COMMON is accepted.
    /// </summary>
    [Theory]
    [InlineData(ePOPUP_TYPE.DEFEAT_RAID, ePOPUP_TYPE.DEFEAT_RAID)]
    [InlineData(ePOPUP_TYPE.DEFEAT_COMMON, ePOPUP_TYPE.DEFEAT_COMMON)]
    [InlineData(ePOPUP_TYPE.NEXT_NOTICE, ePOPUP_TYPE.NONE)]
    [InlineData(ePOPUP_TYPE.NONE, ePOPUP_TYPE.NONE)]
    public void TheServerNamesOnlyADefeatForThePopup(ePOPUP_TYPE named, ePOPUP_TYPE waiting)
    {
        NetworkManager.SetConditionalPopup(new PopupInfoData { index = 1, popup_Type = named }, named);

        Assert.Equal(waiting, Manager.DefeatType);
    }

    /// <summary>
    /// At level 12, row 2 (20 to 30) does not fit, row 3 (10 to 12) does because the upper bound is
    /// included, and row 4 fits too but comes later. A raid has no row of its own and gets nothing,
    /// not the common row.
    /// </summary>
    [Fact]
    public void TheFirstRowOfTheDefeatForTheHerosLevelIsChosenAndTheSharedDefeatRowsNeverAre()
    {
        Fill(
            PopupInfoDataManager.Instance,
            Row(1, ePOPUP_TYPE.DEFEAT_COMMON, 1, 99),
            Row(2, ePOPUP_TYPE.DEFEAT_ADVENTURE, 20, 30),
            Row(3, ePOPUP_TYPE.DEFEAT_ADVENTURE, 10, 12),
            Row(4, ePOPUP_TYPE.DEFEAT_ADVENTURE, 1, 99)
        );

        Assert.Equal([3], Manager.GetPopupDataList(ePOPUP_TYPE.DEFEAT_ADVENTURE).Select(row => row.index));
        Assert.Empty(Manager.GetPopupDataList(ePOPUP_TYPE.DEFEAT_RAID));
    }

    [Fact]
    public void ADefeatWithARowOpensThePopupAndAnyOtherCallLetsTheQueueGoOn()
    {
        Fill(PopupInfoDataManager.Instance, Row(1, ePOPUP_TYPE.DEFEAT_ADVENTURE, 1, 99));

        Assert.Equal(["OpenGlowStrongPopup"], Hear(() => Manager.Init(ePOPUP_TYPE.DEFEAT_ADVENTURE)));
        // No row exists for this defeat, so the queue goes on, as it does for a type that is no
        // defeat.
        Assert.Equal(["OpenReserveState"], Hear(() => Manager.Init(ePOPUP_TYPE.DEFEAT_PVP)));
        Assert.Equal(["OpenReserveState"], Hear(() => Manager.Init(ePOPUP_TYPE.NEXT_LEVEL_UP)));
    }

    [Fact]
    public void ARowHiddenByThePlayerStaysHiddenForTheDaysThatTheConstantGives()
    {
        Fill(PopupInfoDataManager.Instance, Row(1, ePOPUP_TYPE.DEFEAT_ADVENTURE, 1, 99));
        var row = PopupInfoDataManager.Instance.Get(1)!;

        ApplicationManager.Instance.LocalInfo.SetGlowStrongDate(ePOPUP_TYPE.DEFEAT_ADVENTURE);

        // Right after the hiding, IsOkShowAgainCondition is true and IsOkDetailCondition false,
        // and the list leaves the row out although its level range fits.
        Assert.True(Manager.IsOkShowAgainCondition(row));
        Assert.False(Manager.IsOkDetailCondition(row));
        Assert.Empty(Manager.GetPopupDataList(ePOPUP_TYPE.DEFEAT_ADVENTURE));
    }

    /// <summary>
    /// The property names must match the table's columns; the two condition values are the lowest
    /// and highest hero level.
    /// </summary>
    private static object Row(int index, ePOPUP_TYPE type, int fromLevel, int toLevel) =>
        new
        {
            index,
            popup_Type = type,
            condition_Value_1 = fromLevel,
            condition_Value_2 = toLevel,
        };
}
