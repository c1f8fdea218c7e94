namespace Aldmere;

// Every press leaves a touch effect, and may open, keep or close the action menu on another player.
public partial class UIManager
{
    private const string CloseExploreEvent = "CloseFriendExplore";
    private const int TapMask =
        1 << GameConf.layer_Player
        | 1 << GameConf.layer_Evade
        | 1 << GameConf.layer_PcCollider
        | 1 << GameConf.layer_TargetingCollider;

    private static readonly Vector3 exploreMenuOffset = new(60, 80, 0);

    public void MakeTouchEffect(Vector3 inputPos)
    {
        var topPanel = GameObject.Find("Panel_Vell3");
        if (topPanel == null || GetComponentInChildren<Camera>() == null || ScreenShotManager.IsValid())
            return;

        TouchEffectManager
            .Instance.GetObject(nameof(TouchEffect))
            ?.GetOrAddComponent<TouchEffect>()
            .Init(topPanel.Transform, inputPos);
    }

    /// <summary>Handles a press. False means that the action menu should close.</summary>
    public bool CheckShowFriendExplore(Vector3 inputPos)
    {
        if (UICamera.CurrentCamera == null)
            return false;

        var hasOtherPlayers = DungeonManager.IsValid()
            ? DungeonManager.IsDungeon(DungeonType.Collect)
            : GetCurrentScene == SCENE_ORDER.TOWN;
        if (!hasOtherPlayers)
            return true;

        return UICamera.PressedObject.OrNull() is { } pressed ? KeepsExploreOpen(pressed) : TapWorld(inputPos);
    }

    private static bool KeepsExploreOpen(GameObject pressed)
    {
        if (DungeonManager.IsValid())
            return pressed.Name.Contains("LabelMsg") || pressed.Name.Contains("SprCDungeonPvPBtn");

        return UIStateManager.IsValid()
            && UIStateManager.Instance.GetCurState()?.HasPopupInHierarchy(typeof(FriendExploreState)) == true
            && FriendExplorePopup.IgnoreButtons?.Any(button => button.GameObject == pressed) == true;
    }

    /// <summary>
    /// A tap on the town's world goes to the nearest thing under the pointer that answers it: a sign over a figure, a
    /// wild pet, whose tag's tap it takes, or another player's hero. A pet that stands in front of a stall's keeper
    /// takes the tap over the stall's sign behind it.
    /// </summary>
    private static bool TapWorld(Vector3 inputPos)
    {
        var (tap, player) = WorldTapAt(inputPos.XY);
        if (player is not null)
            return Explore(player);

        if (tap is null)
            return false;

        UIStateManager.SendEventMessage(CloseExploreEvent);
        tap();
        return true;
    }

    /// <summary>
    /// What a tap at a point of the screen would reach in the town's world: the tap of a sign or a wild pet, or another
    /// player's hero, whichever stands nearest; neither where nothing there answers a tap.
    /// </summary>
    public static (Action? Tap, PlayerUnit? Player) WorldTapAt(Vector2 point)
    {
        if (Camera.Main is not { } camera)
            return (null, null);

        var ray = camera.ScreenPointToRay(point);
        var (nearest, tap) = SignUnder(ray);
        foreach (var hit in Physics.RaycastAll(ray, Mathf.Infinity, TapMask).OrderBy(hit => hit.Distance))
        {
            if (hit.Distance >= nearest)
                break;

            if ((TapHandlerOf(hit.Collider) ?? TamingOf(hit.Collider)) is { } handler)
                return (handler, null);

            if (hit.Collider.GetComponentInParent<PlayerUnit>() is { IsAvatar: false } player)
                return (null, player);
        }

        return (tap, null);
    }

    /// <summary>
    /// The distance to the nearest sign over the town's figures that the ray meets, and its tap. Signs are drawn with
    /// the town but touched as the interface is: their colliders stand outside the physics world, so each is asked
    /// itself.
    /// </summary>
    private static (float Distance, Action? Tap) SignUnder(Ray ray)
    {
        var nearest = float.PositiveInfinity;
        Action? tap = null;
        if (!NameTagManager.IsValid())
            return (nearest, tap);

        foreach (var collider in NameTagManager.Instance.GetComponentsInChildren<BoxCollider>())
        {
            if (TapHandlerOf(collider) is not { } handler || !collider.Raycast(ray, out var hit))
                continue;

            if (hit.Distance < nearest)
                (nearest, tap) = (hit.Distance, handler);
        }

        return (nearest, tap);
    }

    /// <summary>The tap of a wild pet's body: its tag's, while the tag shows.</summary>
    private static Action? TamingOf(Collider tapped) =>
        tapped.GetComponentInParent<PetUnit>() is { tamingTag: { ActiveInHierarchy: true } tag }
        && tag.GetComponent<PetTag>()?.clicker is { } clicker
            ? clicker.OnClicktaming
            : null;

    private static Action? TapHandlerOf(Collider tapped) =>
        tapped.Tag switch
        {
            "StallTag" => () => tapped.GetComponentInParent<StallTagClicker>()?.OnClickStallTag(),
            "TradingOrderTag" => () => tapped.GetComponentInParent<TradingOrderTagClicker>()?.OnClickTradingOrderTag(),
            "PetTag" => () => tapped.GetComponentInParent<PetTagClicker>()?.OnClicktaming(),
            _ => null,
        };

    private static bool Explore(PlayerUnit player)
    {
        if (!long.TryParse(player.Status?.ID, out var heroIndex))
            return false;

        if (!FriendExplorePopup.FriendExploreInfo.Equals(heroIndex, player.Transform))
            UIStateManager.SendEventMessage(
                "OpenFriendExplore",
                new FriendExploreInfo(
                    heroIndex,
                    player.Status?.Name ?? "",
                    FriendExploreOpenType.Model,
                    player.Transform,
                    exploreMenuOffset
                )
            );

        return true;
    }

    private void UpdateMouseInput()
    {
        if (!Input.GetMouseButtonDown(Input.LeftButton))
            return;

        var position = new Vector3(Input.MousePosition, 0);
        MakeTouchEffect(position);

        // A press that the interface spends, as a double click's second after its first opened a screen, or one made
        // over the last picture of a page closed since, reaches nothing: not the town's stalls and figures either.
        if (UICamera.IsMousePressSpent())
            return;

        if (!CheckShowFriendExplore(position))
            UIStateManager.SendEventMessage(CloseExploreEvent);
    }
}
