namespace Aldmere.Tests;

/// <summary>
/// The team room's camera keeps the room's breadth on a narrow screen and its own view on a wide one, following the
/// screen as it changes; a card stands its member smaller on a narrow screen, turns it with its floor, and gives the
/// unit it let go back to where it stood.
/// </summary>
public sealed class TeamRoomCameraTests : AlertFixture
{
    private const float RoomFieldOfView = 45;

    [Fact]
    public void TheRoomsViewWidensOnANarrowScreen_NeverBelowItsOwn()
    {
        Engine.Screen.Resize(1280, 720);
        var camera = MainCamera();
        UIManager.Instance.VellCamera1 ??= Add<Camera>("Interface Camera");
        Add<PvPRoomPanel>();
        Frames(2);
        Assert.Equal(RoomFieldOfView, camera.FieldOfView, 3);

        Engine.Screen.Resize(1024, 768);
        Frames(2);
        var widened = UIResolutionMng.StandardRatio / (1024f / 768f) * RoomFieldOfView;
        Assert.Equal(widened, camera.FieldOfView, 3);

        Engine.Screen.Resize(1600, 720);
        Frames(2);
        Assert.Equal(RoomFieldOfView, camera.FieldOfView, 3);
        Engine.Screen.Resize(1280, 720);
    }

    [Fact]
    public void ACardGivesItsUnitBackWhereItStood()
    {
        var unit = Add<PlayerUnit>("Figure");
        var origin = new Vector3(3, 0, -2);
        unit.Transform.Position = origin;
        unit.Transform.LocalScale = new Vector3(0.85f);
        var card = Add<PvPRoomCharItem>("Card");
        var actor = new ActorData();

        card.Init(0, null, unit, 0, 0, actor);
        Assert.True(card.OriginPos.IsInfo);
        unit.Transform.Position = new Vector3(0, -600, 0);
        unit.Transform.LocalScale = Vector3.One;

        card.Init(0, null, null, 0, 0, null);
        Assert.False(card.OriginPos.IsInfo);
        Assert.Equal(origin, unit.Transform.Position);
        Assert.Equal(new Vector3(0.85f), unit.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1024, 768, 0.75f)]
    [InlineData(1600, 720, 1)]
    public void AMemberStandsSmallerOnANarrowScreen_AndASwipeTurnsItAndItsFloorAlike(int width, int height, float scale)
    {
        Engine.Screen.Resize(width, height);
        var unit = Add<PlayerUnit>("Figure");
        var holder = new GameObject("Card");
        holder.SetActive(false);
        var card = holder.AddComponent<PvPRoomCharItem>();
        card.DragArea = Add<UIDragListener>("Drag");
        card.tex_pGround = Add<Widget>("Floor");
        holder.SetActive(true);

        card.Init(0, null, unit, 0, 0, new ActorData());
        Frames(1);
        card.DragArea.OnDrag(new Vector2(3, 0));

        Assert.Equal(new Vector3(scale), unit.Transform.LocalScale);
        var floorTurn = card.tex_pGround.Transform.LocalRotation.EulerAngles.Z;
        Assert.True(floorTurn is > 0 and < 180, $"the floor turned {floorTurn}");
        Assert.Equal(360 - floorTurn, unit.Transform.Rotation.EulerAngles.Y, 2);
        Engine.Screen.Resize(1280, 720);
    }

    [Fact]
    public void TheRoomDrawsItsMembersWithTheSecondLayer_AndLeavesTheRestOnTheFirst()
    {
        // The bare interface of the tests has one panel for all three; it stands as the second's.
        var ui = UIManager.Instance;
        ui.PanelVell2.GameObject.Layer = GameConf.layer_Ui2;
        var room = new GameObject("Room").AddComponent<Panel>();
        GameUtility.AddChild(room.Transform, ui.PanelVell1);
        var members = new GameObject("Members").AddComponent<Panel>();
        GameUtility.AddChild(members.Transform, room.Transform);
        var holder = new GameObject("View");
        holder.SetActive(false);
        GameUtility.AddChild(holder.Transform, room.Transform);
        var card = new GameObject("Card").AddComponent<PvPRoomCharItem>();
        GameUtility.AddChild(card.Transform, members.Transform);
        var view = holder.AddComponent<PvPRoomPanel>();
        view.CharItemArr = [card];
        room.GameObject.SetLayerRecursively(GameConf.layer_Ui1);

        holder.SetActive(true);

        Assert.Equal(GameConf.layer_Ui2, members.GameObject.Layer);
        Assert.Equal(GameConf.layer_Ui2, card.GameObject.Layer);
        Assert.Equal(GameConf.layer_Ui1, room.GameObject.Layer);
    }

    private static Camera MainCamera()
    {
        var camera = Add<Camera>("Main Camera");
        camera.GameObject.Tag = Camera.MainTag;
        camera.FieldOfView = RoomFieldOfView;
        return camera;
    }
}
