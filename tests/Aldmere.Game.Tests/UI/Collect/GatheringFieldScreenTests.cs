namespace Aldmere.Tests;

/// <summary>
/// The gathering field's screens: the start zone pick of the revive map, which a refused revival must not leave
/// frozen; an entrance refused on the server that the first reply named, which must lead back to the town; the reach
/// of an object, the scale of the large map and the kinds' icons.
/// </summary>
public sealed class GatheringFieldScreenTests : SceneTest
{
    private static Response Refused(ResultCode code) => new(new WireObject { [Response.ResultCodeKey] = code.Key });

    private static Response Accepted() => new(new WireObject { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key });

    private static CollectMapPopupState OpenReviveMap()
    {
        Add<ResManager>();
        UIStateManager.Instance.SetNextState(typeof(FieldScreen));
        Frames(1);
        var screen = (UIState_Base)UIStateManager.Instance.GetCurState()!;
        var map = (CollectMapPopupState)screen.AddPopup(typeof(CollectMapPopupState), false)!;
        Frames(1);
        return map;
    }

    [Fact]
    public void ARefusedRevivalLetsThePlayerPickAgain_AndTheMapClosesOnlyOnceTheHeroIsUp()
    {
        var map = OpenReviveMap();
        map.RevivePosIdx = 2;

        NetworkManager.ApplyRevivalReply(Refused(ResultCode.RETRY_LATTER));

        Assert.Equal(CollectMapPopupState.NoPosition, map.RevivePosIdx);
        Assert.False(map.IsPossibleClose());

        map.RevivePosIdx = 3;
        NetworkManager.ApplyRevivalReply(Accepted());
        Assert.Equal(3, map.RevivePosIdx);
        Assert.False(map.IsPossibleClose());
        UIStateManager.SendEventMessage("RES_Collect_ReviveAvatar");
        Assert.True(map.IsPossibleClose());
    }

    [Theory]
    [InlineData(false, true)] // refused on the new server: back to the town
    [InlineData(true, false)] // accepted: the field goes on loading
    public void AnEntranceRefusedOnTheNamedServerLeadsBackToTheTown(bool isAccepted, bool isBackToTown)
    {
        var again = isAccepted ? Accepted() : Refused(ResultCode.PLAYERS_IS_FULL);

        var isEntered = NetworkManager.Instance.IsEnteredOnNewServer(again);

        Assert.Equal(isAccepted, isEntered);
        Assert.Equal(isBackToTown, GameStateManager.Instance.MainFSM.IsNextState(typeof(TownState_Ready)));
    }

    [Theory]
    [InlineData(100, 0.99f, true)]
    [InlineData(100, 1, false)] // exactly the reach is out of it
    [InlineData(0, 0, false)] // an object without a row is never in reach
    public void AnObjectIsInReachOnlyStrictlyWithinItsHundredths(int useCheck, float away, bool isInReach)
    {
        var unit = Add<CollectionUnit>();
        unit.TableInfo = new CollectionDungeonObjectData { use_check = useCheck };

        Assert.Equal(isInReach, CollectUI_Running.IsInReach(new Vector3(away, 0, 0), unit));
    }

    [Theory]
    [InlineData(300, 2)]
    [InlineData(299, 1)]
    public void TheLargeMapsScaleIsAWholeDivisionOfItsPicture(int pictureWidth, float scale) =>
        Assert.Equal(scale, CollectMapPopup.RatioOf(pictureWidth, 240, 150, 120).X);

    [Theory]
    [InlineData(101, "icon_obj_b")]
    [InlineData(102, "icon_obj_a")]
    [InlineData(103, "icon_obj_c")]
    [InlineData(104, "box_white_001")]
    public void AnObjectsKindGivesItsCollectButtonsIcon(int kind, string sprite) =>
        Assert.Equal(sprite, CollectionTag.setCollectIcon(kind));

    [Theory]
    [InlineData(2_000_015u, "B-15")]
    [InlineData(1_000_001u, "A-1")]
    [InlineData(15u, "@-15")] // group 0 is written with the at sign
    public void AChannelReadsAsItsGroupsLetterAndItsNumber(uint channel, string name) =>
        Assert.Equal(name, CollectChannelPopup.ChannelName(channel));

    [Theory]
    [InlineData(eCAMP.NONE, 3, 3, true)]
    [InlineData(eCAMP.AI, 0, 0, true)]
    [InlineData(eCAMP.VALHALLA, 3, 3, false)] // a held midland is never neutral
    [InlineData(eCAMP.NONE, 3, 2, false)]
    public void TheMidlandIsNeutralOnlyUnheldAtLevelScores(eCAMP owner, double scoreA, double scoreB, bool isNeutral)
    {
        var field = new CollectDungeonData();
        field.UpdateState(scoreA, scoreB, owner);

        Assert.Equal(isNeutral, DominationInfoUI.IsNeutral(field));
    }

    /// <summary>A screen that hands every event to its popups, as the field's own screen does.</summary>
    private sealed class FieldScreen : UIState_Base;
}
