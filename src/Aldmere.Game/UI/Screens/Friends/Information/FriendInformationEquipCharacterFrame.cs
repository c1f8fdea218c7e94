namespace Aldmere;

/// <summary>
/// The hero's preview, which a drag turns round its upright axis, with a control that shows its costumes in place of
/// its gear and back.
/// </summary>
public sealed class FriendInformationEquipCharacterFrame : UIPlayerRenderer
{
    public const float SPEED_ROTATE_PLAYER = 100;
    private const string PreviewName = "FriendInformationPlayer";

    /// <summary>The gear that a costume covers, hidden while the costumes are shown, in this order.</summary>
    private static readonly eEQUIP_SLOT[] CoveredByCostume =
    [
        eEQUIP_SLOT.HEAD,
        eEQUIP_SLOT.UPPER,
        eEQUIP_SLOT.PANTS,
        eEQUIP_SLOT.BOOTS,
        eEQUIP_SLOT.GLOVE,
    ];

    [Bind]
    public UIDragListener? PlayerDragListener;

    /// <summary>The disc that the hero stands on. It is a flat round disc, which a turn about its own centre leaves as it is.</summary>
    [Bind]
    public Widget? tex_PlayerGround;

    /// <summary>The camera that draws a preview into a part of the screen; this preview draws into a picture.</summary>
    public CameraClipping? CamClipping;

    public ActorData? ActorData { get; private set; }

    public PlayerUnit? PlayerUnit { get; private set; }

    public bool IsShowCostume { get; private set; }

    public void OnEnter(ActorData actor, PlayerUnit unit)
    {
        ActorData = actor;
        PlayerUnit = unit;
        PlayerDragListener?.OnDragCallback = OnDragCharacterRotate;
        SetPlayer(unit);
        IsShowCostume = false;
        CamClipping?.Init(CameraClipping.ClippingMode.InvenAvatar);
    }

    /// <summary>Binds the preview again, under its own name.</summary>
    public void SetPlayer()
    {
        if (PlayerUnit is null)
            return;

        PlayerUnit.GameObject.Name = PreviewName;
        ClearPlayer();
        SetPlayer(PlayerUnit);
    }

    public void OnDragCharacterRotate(GameObject? sender, Vector2 delta)
    {
        if (PlayerUnit is null)
            return;

        var turn = SPEED_ROTATE_PLAYER * delta.X * Time.DeltaTime;
        PlayerUnit.SetAddRotation(new Vector3(0, -turn, 0));
    }

    /// <summary>
    /// Shows the costumes that the hero wears in place of its gear, or its gear again, its own weapon with it; says
    /// which now shows.
    /// </summary>
    public bool ToggleViewCostume()
    {
        var showsCostume =
            !IsShowCostume
            && (IsEquip(eEQUIP_SLOT.COSTUME_ARMOR) || IsEquip(eEQUIP_SLOT.COSTUME_WEAPON))
            && PlayerUnit?.PcStatus?.Actor is { IsCostumeSkin: true };
        if (showsCostume)
        {
            SetVisibleEquip(eEQUIP_SLOT.COSTUME_ARMOR, IsEquip(eEQUIP_SLOT.COSTUME_ARMOR));
            SetVisibleEquip(eEQUIP_SLOT.COSTUME_WEAPON, IsEquip(eEQUIP_SLOT.COSTUME_WEAPON));
            foreach (var part in CoveredByCostume)
                SetVisibleEquip(part, false);
        }
        else
        {
            // The gear again: the weapon too, which its look covered, shows as it is.
            SetVisibleEquip(eEQUIP_SLOT.COSTUME_ARMOR, false);
            SetVisibleEquip(eEQUIP_SLOT.COSTUME_WEAPON, false);
            foreach (var part in CoveredByCostume)
                SetVisibleEquip(part, true);
        }

        IsShowCostume = showsCostume;
        return showsCostume;
    }

    /// <summary>The costume control's click.</summary>
    public void OnClickViewCostume() => ToggleViewCostume();

    public bool IsEquip(eEQUIP_SLOT slot) => PlayerUnit?.IsEquip(slot) == true;

    public void SetVisibleEquip(eEQUIP_SLOT slot, bool visible) => PlayerUnit?.PcSkin?.SetVisible(slot, visible, false);
}
