namespace Aldmere.Tests;

/// <summary>
/// The team room's one member camera stands every member before it, facing it, each seen in its own card; its view
/// keeps the members' size against their cards on a narrow screen and its own view on a wide one, following the screen
/// as it changes; a card stands its member smaller on a narrow screen, turns it with its floor, and gives the unit it
/// let go back to where it stood.
/// </summary>
public sealed class TeamRoomCameraTests : AlertFixture
{
    private const float RoomFieldOfView = PvPRoomStage.FieldOfView;

    /// <summary>Across the screen from the middle to a side card, in pixels; the cards stand 320 apart.</summary>
    private static readonly float[] CardPlaces = [-320, 0, 320];

    [Fact]
    public void TheRoomsViewWidensOnANarrowScreen_NeverBelowItsOwn()
    {
        Engine.Screen.Resize(1280, 720);
        UIManager.Instance.VellCamera1 ??= Add<Camera>("Interface Camera");
        var camera = Add<PvPRoomPanel>().CamPlayer!;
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
    public void TheRoomDrawsItsMembersWithTheSecondInterfaceCamera_AndTheRestWithTheFirst()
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
        var first = InterfaceCameraOf(GameConf.layer_Ui1);
        var second = InterfaceCameraOf(GameConf.layer_Ui2);

        holder.SetActive(true);

        Assert.Same(second, UICamera.FindCameraFor(card.GameObject));
        Assert.Same(second, UICamera.FindCameraFor(members.GameObject));
        Assert.Same(first, UICamera.FindCameraFor(room.GameObject));
        Assert.Same(first, UICamera.FindCameraFor(holder));
    }

    /// <summary>An interface camera that draws one layer and takes the pointer there, as the root's three do.</summary>
    private static Camera InterfaceCameraOf(int layer)
    {
        var camera = Add<Camera>("Interface Camera " + layer);
        camera.CullingMask = 1 << layer;
        camera.GameObject.AddComponent<UICamera>();
        return camera;
    }

    /// <summary>
    /// Each member stands where the member camera sees its card's mark for the feet and faces that camera, so the
    /// members at the sides turn in towards it; each card shows the camera's picture, where it lies under the card.
    /// </summary>
    [Fact]
    public void EveryMemberFacesTheOneMemberCamera_AndIsSeenOnItsOwnCard()
    {
        Engine.Screen.Resize(1280, 720);
        var ui = InterfaceCamera();
        var holder = new GameObject("View");
        holder.SetActive(false);
        var view = holder.AddComponent<PvPRoomPanel>();
        view.CharItemArr = [.. CardPlaces.Select(x => Card(x, holder.Transform))];
        holder.SetActive(true);
        var camera = view.CamPlayer!;
        for (var slot = 0; slot < CardPlaces.Length; slot++)
            view.CharItemArr[slot].Init(slot, camera, Add<PlayerUnit>("Figure"), 0, 0, new ActorData());

        Frames(1);

        var stage = camera.GetComponent<PvPRoomStage>()!;
        var turns = new List<float>();
        foreach (var card in view.CharItemArr)
        {
            var unit = card.Unit!;
            Assert.Same(camera, card.PlayerCam);
            var toCamera = Vector3.Normalize(unit.GetDiff(camera.Transform.Position));
            var facing = Vector3.Dot(Vector3.Normalize(unit.GetForward() with { Y = 0 }), toCamera);
            Assert.True(facing > 0.9999f, $"the member of card {card.Index} faces {facing} of the way to the camera");
            var seen = camera.WorldToScreenPoint(unit.GetPosition()).AsVector2();
            var mark = ui.WorldToScreenPoint(card.GoUnitPos!.Transform.Position).AsVector2();
            Assert.True(Vector2.Distance(seen, mark) < 0.5f, $"the member of card {card.Index} is seen at {seen}");
            Assert.Same(stage.Picture, card.StagePicture!.Texture);
            var under = ui.WorldToScreenPoint(card.StagePicture.WorldCorners[0]).AsVector2() / new Vector2(1280, 720);
            Assert.Equal(under.X, card.StagePicture.UvRect.X, 3);
            turns.Add(unit.Transform.EulerAngles.Y);
        }

        Assert.True(turns.Distinct().Count() == CardPlaces.Length, $"the members turned {string.Join(", ", turns)}");
    }

    /// <summary>An interface camera of the test's unscaled interface: one unit to a pixel, the middle at the origin.</summary>
    private static Camera InterfaceCamera()
    {
        var camera = UIManager.Instance.VellCamera1 ??= Add<Camera>("Interface Camera");
        camera.Orthographic = true;
        camera.OrthographicSize = 360;
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    private static PvPRoomCharItem Card(float x, Transform parent)
    {
        var card = Add<PvPRoomCharItem>("Card", parent);
        card.Transform.LocalPosition = new Vector3(x, 0, 0);
        card.StagePicture = Add<Picture>("Stage", card.Transform);
        card.StagePicture.SetDimensions(260, 264);
        card.GoUnitPos = new GameObject("Feet", card.Transform);
        card.GoUnitPos.Transform.LocalPosition = new Vector3(0, -112, 0);
        return card;
    }
}
