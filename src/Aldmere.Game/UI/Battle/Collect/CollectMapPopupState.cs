namespace Aldmere;

/// <summary>
/// The gathering field's map in two forms. The map form shows the heroes and objects of the channel and closes like
/// any popup. The revive form opens after the hero fell and gave up: a bar runs while the player picks one of three
/// start zones, and a full bar or an attempt to close picks one at random; the revival request goes once, and the
/// popup closes only after the revival. A refused revival forgets the pick, runs the bar again and lets the player
/// pick once more, so that a refusal never leaves the hero lying dead under a popup that cannot close.
/// </summary>
public sealed class CollectMapPopupState : UISubState_Base
{
    public const string Template = "Dungeon/Collect/MapPopup/CollectMapPopup";
    public const string SpawnPositionEvent = "OnClickReviveSpawnPos_";
    public const int NoPosition = -1;
    public const int ReviveAtStartZone = 2;
    public const int FirstPosition = 1;
    public const int LastPosition = 3;

    public CollectMapPopup? PopupMng { get; private set; }

    /// <summary>The map form; the revive form when false.</summary>
    public bool IsMapPopup { get; private set; }

    /// <summary>The chosen start zone, 1 to 3, or none.</summary>
    public int RevivePosIdx { get; internal set; } = NoPosition;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsMapPopup = GetParam<bool>(0);
        if (!IsMapPopup)
            SetPossibleClose(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng ??= CreateUI<CollectMapPopup>(Template, UIManager.Instance.RootPanel2);
        if (PopupMng is null)
            return;

        if (IsMapPopup)
            PopupMng.InitMap();
        else
            PopupMng.InitRevive();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsMapPopup)
            PopupMng?.UpdateIcon();
        else
            PopupMng?.UpdateProgressBar(Time.DeltaTime);
    }

    public override void OnExit()
    {
        if (!IsMapPopup)
            PopupMng?.KillBarTween();

        RevivePosIdx = NoPosition;
        base.OnExit();
        PopupMng = null;
    }

    public override void OnBlockClosePopup()
    {
        base.OnBlockClosePopup();
        if (!IsMapPopup && RevivePosIdx == NoPosition)
            PickAndRevive(Rng.Range(FirstPosition, LastPosition + 1));
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (IsMapPopup)
            OnMapEvent(msg);
        else
            OnReviveEvent(msg);
    }

    private void OnReviveEvent(EventMessage msg)
    {
        if (msg.Msg.Contains(SpawnPositionEvent, StringComparison.Ordinal))
        {
            OnClickReviveSpawnPosition(msg.Msg);
            return;
        }

        switch (msg.Msg)
        {
            case "CallbackEndCollectionReviveTime" when RevivePosIdx == NoPosition:
                PickAndRevive(Rng.Range(FirstPosition, LastPosition + 1));
                break;
            case "RES_Collect_ReviveAvatar":
                SetPossibleClose(true);
                break;
            case "RES_Collect_ReviveRefused":
                RevivePosIdx = NoPosition;
                PopupMng?.PlayProgressBar();
                break;
        }
    }

    private void OnMapEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OnClickCollectMapProtector":
                SelfRemove();
                break;
            case "AddMinimapElement":
                PopupMng?.AddMinimapElement(msg.Param<MinimapElementType>(1), msg.Param<Transform>(2));
                break;
            case "RemoveMinimapElement" when long.TryParse(msg.Param<string>(0), out var id):
                PopupMng?.RemoveIcon(id);
                break;
            case "ChangeMinimapElement" when long.TryParse(msg.Param<string>(0), out var id):
                PopupMng?.ChangeIcon(id, msg.Param<bool>(1));
                break;
        }
    }

    /// <summary>A start zone's button: the number after the event's prefix, taken only while none is chosen.</summary>
    public void OnClickReviveSpawnPosition(string eventName)
    {
        if (RevivePosIdx != NoPosition)
            return;

        var number = eventName[
            (eventName.IndexOf(SpawnPositionEvent, StringComparison.Ordinal) + SpawnPositionEvent.Length)..
        ];
        if (
            int.TryParse(
                number,
                System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture,
                out var position
            )
        )
            PickAndRevive(position);
    }

    public void ReqRevive() =>
        NetworkManager.Instance.RequestCDungeonRevival(ReviveAtStartZone, RevivePosIdx).WrapNetworkErrors();

    private void PickAndRevive(int position)
    {
        RevivePosIdx = position;
        ReqRevive();
    }
}

/// <summary>The page that tells how the midland is played; it closes like any popup.</summary>
public sealed class MidlandHelpPopupState : UISubState_Base
{
    public const string Template = "/Dungeon/Collect/HelpPopup/MidlandHelpPopup";

    public MidlandHelpPopup? PopupMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng ??= CreateUI<MidlandHelpPopup>(Template, UIManager.Instance.RootPanel2);
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(PopupMng, true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        GameUtility.SetActive(PopupMng, false);
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }
}

/// <summary>The help page's view, which only shows its texts.</summary>
public sealed class MidlandHelpPopup : UIBase;
