namespace Aldmere;

/// <summary>
/// The action menu's view: one button for each action on offer, in a frame that follows the player it is about and
/// closes when that player is gone or out of view.
/// </summary>
public sealed partial class FriendExplorePopup : Behaviour
{
    private const int FrameWidth = 154;

    private static FriendExplorePopup? live;

    private static readonly (
        FriendExploreButtonFlag Flag,
        int Text,
        string Icon,
        Action<FriendExplorePopup> Click
    )[] Entries =
    [
        (FriendExploreButtonFlag.Information, 12013, "icon_information_001", menu => menu.OnInformationClick()),
        (FriendExploreButtonFlag.Whisper, 12014, "icon_chat_001", menu => menu.OnWhisperClick()),
        (FriendExploreButtonFlag.FriendAccept, 12017, "icon_friend_002", menu => menu.OnFriendAcceptClick()),
        (FriendExploreButtonFlag.FriendRequest, 12029, "icon_friend_001", menu => menu.OnFriendRequestClick()),
        (
            FriendExploreButtonFlag.FriendRequestRelease,
            12021,
            "icon_friend_003",
            menu => menu.OnFriendRequestReleaseClick()
        ),
        (FriendExploreButtonFlag.FriendBlock, 12034, "icon_limit_003", menu => menu.OnFriendBlockClick()),
        (FriendExploreButtonFlag.FriendBlockClear, 12031, "icon_unblock_001", menu => menu.OnFriendBlockClearClick()),
    ];

    [Bind]
    public Widget WidgetOffset = null!;

    [Bind]
    public VButton SocialButtonItem = null!;

    [Bind]
    public Grid Grid = null!;

    [Bind]
    public Sprite SpriteBackground = null!;

    public List<FriendExploreData> SocialMenuDataList { get; } = [];

    public List<VButton> SocialButtonList { get; } = [];

    public FriendExploreInfo FriendInfo { get; private set; }

    /// <summary>The player that the menu shows now; an empty one without a menu.</summary>
    public static FriendExploreInfo FriendExploreInfo => live != null ? live.FriendInfo : default;

    /// <summary>The menu's buttons, which a tap on the world leaves to the menu.</summary>
    public static VButton[]? IgnoreButtons =>
        live is { SocialButtonList.Count: > 0 } menu ? [.. menu.SocialButtonList] : null;

    public static int IgnoreButtonsCount => IgnoreButtons?.Length ?? 0;

    protected override void Awake()
    {
        base.Awake();
        live = this;
    }

    protected override void OnDestroy()
    {
        if (live == this)
            live = null;

        base.OnDestroy();
    }

    public void OnEnter(FriendExploreInfo info)
    {
        FriendInfo = info;
        SetSocialMenuDataList(info.ButtonMask);
        CreateButton();
        RenewalExplore();
        Reposition();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        Reposition();
        CheckClockPopup();
    }

    public void SetSocialMenuDataList(FriendExploreButtonFlag mask)
    {
        SocialMenuDataList.Clear();
        foreach (var (flag, text, icon, click) in Entries)
        {
            if (mask.HasFlag(flag))
                SocialMenuDataList.Add(new FriendExploreData(flag, text, () => click(this), icon));
        }
    }

    public void CreateButton()
    {
        if (SocialMenuDataList.Count == 0)
            return;

        foreach (var old in SocialButtonList)
            Destroy(old.GameObject);

        SocialButtonList.Clear();
        foreach (var entry in SocialMenuDataList)
        {
            var copy = Instantiate(SocialButtonItem.GameObject);
            GameUtility.AddChild(copy, Grid.GameObject);
            var button = copy.GetComponent<VButton>()!;
            button.GameObject.SetActive(true);
            button.SetLabelText(entry.TextIndex);
            button.SetCallback(entry.Callback);
            foreach (
                var icon in button
                    .GameObject.GetComponentsInChildren<Sprite>()
                    .Where(sprite => sprite.Name == "spr_Icon")
            )
                icon.SpriteName = entry.IconName;

            SocialButtonList.Add(button);
        }

        SocialButtonItem.GameObject.SetActive(false);
        Grid.Reposition();
    }

    /// <summary>The frame fits its buttons.</summary>
    public void RenewalExplore()
    {
        var height = ((int)Grid.CellHeight * SocialButtonList.Count) + 2;
        SpriteBackground.SetDimensions(FrameWidth, height);
        WidgetOffset.SetDimensions(FrameWidth, height);
        // The grid lays its cells out from its own place by half a cell, so it stands half a cell right of the middle.
        Grid.Transform.LocalPosition = new Vector3(
            (Grid.CellWidth - FrameWidth) / 2f,
            height - (Grid.CellHeight / 2f),
            0
        );
    }

    /// <summary>Keeps the menu beside the player it is about, within the screen.</summary>
    public void Reposition()
    {
        if (FriendInfo.Model == null)
        {
            UIStateManager.SendEventMessage("CloseFriendExplore");
            return;
        }

        var ui = UIManager.Instance;
        var from = FriendInfo.OpenType == FriendExploreOpenType.Label ? ui.VellCamera2 : Camera.Main;
        if (from is null || Transform.Parent is not { } parent)
            return;

        var viewport = from.WorldToViewportPoint(FriendInfo.Model.Position);
        var world = ui.VellCamera3.ViewportToWorldPoint(viewport with { Z = 0 });
        var local = parent.InverseTransformPoint(world);
        var offset = FriendInfo.OffsetPosition;
        Transform.LocalPosition = RepositionPanel(new Vector3(offset.X + local.X, offset.Y + local.Y, 0));
    }

    /// <summary>The frame kept whole within the screen.</summary>
    private Vector3 RepositionPanel(Vector3 place)
    {
        var (width, height) = (UIRoot.DesignWidth / 2f, UIRoot.DesignHeight / 2f);
        var (w, h) = (WidgetOffset.Width, WidgetOffset.Height);
        var x = place.X + w > width ? width - w : Math.Max(place.X, -width);
        var y = place.Y - h < -height ? -height + h : Math.Min(place.Y, height);
        return new Vector3(x, y, place.Z);
    }

    /// <summary>A menu on a character closes once the character has left the camera's view.</summary>
    public void CheckClockPopup()
    {
        if (
            FriendInfo is { OpenType: FriendExploreOpenType.Model, Model: { } model }
            && GameUtility.IsOutofView(model.GameObject)
        )
            UIStateManager.SendEventMessage("CloseFriendExplore");
    }

    public void OnInformationClick() => Raise("ReqFriendInformation");

    public void OnWhisperClick() => Raise("ReqFriendWhisper");

    public void OnFriendAcceptClick() => Raise("ReqFriendAccept");

    public void OnFriendRequestClick() => Raise("ReqFriendRequest");

    public void OnFriendRequestReleaseClick() => Raise("ReqFriendRequestRelease");

    public void OnFriendBlockClick() => Raise("ReqFriendBlock");

    public void OnFriendBlockClearClick() => Raise("ReqFriendBlockClear");

    /// <summary>A duel's invitation; the menu offers no entry for it, and the menu's owner does nothing with it.</summary>
    public void OnBattleRequestClick() => Raise("ReqBattleRequest");

    /// <summary>A guild's invitation; the menu offers no entry for it, and the menu's owner does nothing with it.</summary>
    public void OnGuildInviteClick() => Raise("ReqGuildInvite");

    private void Raise(string msg)
    {
        UIStateManager.SendEventMessage(msg, FriendInfo);
        UIStateManager.SendEventMessage("CloseFriendExplore");
    }
}

/// <summary>One entry of the action menu: its action, caption, icon and what a click does.</summary>
public readonly record struct FriendExploreData(
    FriendExploreButtonFlag SocialMiniExploreType,
    int TextIndex,
    Action Callback,
    string IconName
);
