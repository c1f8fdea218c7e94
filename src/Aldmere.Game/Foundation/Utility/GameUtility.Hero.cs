namespace Aldmere;

public static partial class GameUtility
{
    private const int WeaponNeededText = 20004;

    /// <summary>Whether the player may steer this hero by hand.</summary>
    public static bool IsManualControlEnabled(PlayerUnit? playerUnit) =>
        playerUnit != null && !playerUnit.IsBlockedManualMove && playerUnit.IsInput && TouchInputManager.IsValid();

    public static bool HasMovementInput(PlayerUnit? playerUnit) =>
        IsManualControlEnabled(playerUnit) && TouchInputManager.HasMovementInput;

    /// <summary>Whether the hero may enter a battle. Without a weapon it may not, and the player is told.</summary>
    public static bool CheckWeaponEquippedAndShowWarning()
    {
        if (!GameUnitManager.IsValid())
            return false;

        if (GameUnitManager.Instance.Avatar.OrNull()?.IsEquip(eEQUIP_SLOT.WEAPON) == true)
            return true;

        if (UIManager.IsValid())
            UIManager.Instance.AlertPopupState(WeaponNeededText.ToText(eSTRING_TYPE.UI));

        return false;
    }
}
