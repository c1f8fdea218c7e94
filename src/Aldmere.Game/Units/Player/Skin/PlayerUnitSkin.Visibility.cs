/*
 * Shows and hides the models of a slot through two separate switches: the active state of the
 * object and the enabled state of its renderer. Both SetVisible overloads call InnerSetVisible
 * once for each hand, and it sends costume weapons to SwitchCostumeWeapon and other parts to
 * SwitchObjects. A model is drawn only when both switches are on, so enabling a costume's renderer
 * does not bring back an object made inactive through WEAPON.
 */
namespace Aldmere;

// Which models of a slot are shown: whole objects for hiding a part, renderers for choosing a weapon's look.
public partial class PlayerUnitSkin
{
    private const string Weapon = "WEAPON";
    private const string CostumeWeapon = "COSTUME_WEAPON";
    private const string LayeredCostumeWeapon = "LAYERED_COSTUME_WEAPON";

    public void SetVisible(eEQUIP_SLOT part, bool visible, bool changeAlone)
    {
        InnerSetVisible(part.ToString(), 0, visible, changeAlone);
        if (IsWeaponSlot(part))
            InnerSetVisible(part.ToString(), 1, visible, changeAlone);
    }

    public void SetVisible(string partName, bool visible)
    {
        InnerSetVisible(partName, 0, visible, false);
        if (partName is Weapon or CostumeWeapon or LayeredCostumeWeapon)
            InnerSetVisible(partName, 1, visible, false);
    }

    public void InnerSetVisible(string partName, int sub, bool visible, bool changeAlone)
    {
        var name = GetNamePartObject(partName, sub);
        // A slot name unknown to GetNamePartObject gives an empty name and changes nothing.
        if (name.Length == 0)
            return;

        if (partName is CostumeWeapon or LayeredCostumeWeapon)
        {
            SwitchCostumeWeapon(name, sub, visible, changeAlone);
            return;
        }

        SwitchObjects(GetPart(name), visible);
        if (partName != Weapon)
            return;

        // WEAPON stands for the whole hand, so both costume models of that hand follow it.
        SwitchObjects(GetPart(GetNamePartObject(CostumeWeapon, sub)), visible);
        SwitchObjects(GetPart(GetNamePartObject(LayeredCostumeWeapon, sub)), visible);
    }

    /// <summary>A costume weapon is drawn in place of the real one, which is drawn whenever the costume is not.</summary>
    private void SwitchCostumeWeapon(string name, int sub, bool visible, bool changeAlone)
    {
        var weapon = GetPart(GetNamePartObject(Weapon, sub));
        // With no costume part, the real weapon's renderer is turned on whatever visible says,
        // unless changeAlone leaves the weapon untouched.
        if (GetPart(name) is not { } costume)
        {
            if (!changeAlone)
                SwitchRenderers(weapon, true);

            return;
        }

        if (costume.Count == 0)
            return;

        // For example, visible true with changeAlone false turns the costume on and the weapon
        // off; with changeAlone true only the costume changes.
        SwitchRenderers(costume, visible);
        if (!changeAlone)
            SwitchRenderers(weapon, !visible);
    }

    private static void SwitchObjects(List<GameObject>? objects, bool visible)
    {
        foreach (var gameObject in objects ?? [])
            gameObject.OrNull()?.SetActive(visible);
    }

    private static void SwitchRenderers(List<GameObject>? objects, bool enabled)
    {
        foreach (var gameObject in objects ?? [])
        {
            if (gameObject.OrNull() is not { } alive)
                continue;

            // At most one renderer is switched per object: a skinned one on the object itself,
            // else a MeshRenderer found in it or its children. Inactive children are searched
            // because SwitchObjects may have turned the object off.
            Renderer? renderer = alive.GetComponent<SkinnedMeshRenderer>().OrNull();
            renderer ??= alive.GetComponentInChildren<MeshRenderer>(includeInactive: true).OrNull();
            renderer?.Enabled = enabled;
        }
    }
}
