/*
 * Plays the evolution across three panels: the darkened backdrop on PanelVell1, the card's copy
 * and the light on PanelVell2, and the no-click panel on PanelVell3. After three seconds the copy
 * and the no-click panel go and the end is announced by messages; the backdrop and then the light
 * follow. CardEvolutionPopupState starts the coroutine and opens the result when
 * EndEvolutionCardEffect reaches it.
 */
namespace Aldmere;

// The evolution's effect: the card held in the middle of a darkened screen while the light of its rarity plays.
public sealed partial class CardEvolutionPopup
{
    public const string NoClickTemplate = "Town/ItemCraft/NoClickPanel";
    public const string BackdropTemplate = "Common/Ctrls/BlackPanel";
    public const string EffectFolder = "UI/Card/Evolution/";
    private const int EvolveSound = 154;
    private const float SoundVolume = 0.8f;
    private const float EffectSeconds = 3;
    private const float Linger = 1;
    private const byte BackdropAlpha = 130;
    private static readonly Vector3 EffectPlace = new(0, -100, 0);

    /// <summary>
    /// Looked up by the rarity that the caller passes, which CardEvolutionPopupState takes from the
    /// evolved card and not from the one given for it.
    /// </summary>
    private static readonly Dictionary<eRARITY, string> Effects = new()
    {
        [eRARITY.RARE] = "FX_UI_Card_Evolution5_A",
        [eRARITY.SUPER_RARE] = "FX_UI_Card_Evolution4_Ap",
        [eRARITY.SUPER_SPECIAL_RARE] = "FX_UI_Card_Evolution3_S",
        [eRARITY.ULTRA_RARE] = "FX_UI_Card_Evolution2_Sp",
        [eRARITY.EPIC] = "FX_UI_Card_Evolution1_R",
    };

    public IEnumerator StartEvolutionEffect(eRARITY rarity, eINVENTORY evolutionPos)
    {
        var blocker = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, NoClickTemplate);
        GameUtility.SetInstancingObject(blocker, UIManager.Instance.PanelVell3, isSameParentLayer: true);
        var backdrop = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, BackdropTemplate);
        GameUtility.SetInstancingObject(backdrop, UIManager.Instance.PanelVell1, isSameParentLayer: true);
        if (backdrop?.GetComponentInChildren<Sprite>(true) is { } shade)
        {
            // Only the alpha is replaced, so the template keeps its own colour: 130 of 255 covers
            // about half of what lies behind.
            var color = (Color32)shade.Color;
            shade.Color = color with { A = BackdropAlpha };
        }

        var copy = CreateSelectCardL();
        var effect = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Effect,
            EffectFolder + Effects.GetValueOrDefault(rarity, "")
        );
        GameUtility.SetInstancingObject(effect, UIManager.Instance.PanelVell2, isSameParentLayer: true);
        effect?.Transform.LocalPosition = EffectPlace;
        SoundManager.Instance.PlaySFX(EvolveSound, SoundVolume);
        yield return new WaitForSeconds(EffectSeconds);

        ResManager.Destroy(copy);
        ResManager.Destroy(blocker);
        UIStateManager.SendEventMessage("EndEvolutionCardEffect");
        UIStateManager.SendEventMessage("RefreshCardInvenList");
        // The equipped cards are refreshed only for a card that lies on a page; for one in the bag
        // the list's refresh is enough.
        if (evolutionPos is >= eINVENTORY.CARD_QUICKSLOT_1 and <= eINVENTORY.CARD_QUICKSLOT_4)
            UIStateManager.SendEventMessage("RefreshEquipCardList");
        // Keeps the backdrop one frame longer than the messages, so the screen is not bared in the
        // same frame in which they go out.
        yield return null;

        ResManager.Destroy(backdrop);
        // The light outlasts the card's copy by this second, about four seconds in all.
        yield return new WaitForSeconds(Linger);

        ResManager.Destroy(effect);
    }

    /// <summary>A copy of the card in the middle of the popups' panel, over the effect.</summary>
    public GameObject? CreateSelectCardL()
    {
        var copy = GameUtility.Instantiate(CurrentCardSlot.GameObject, UIManager.Instance.PanelVell2);
        if (copy is null)
            return null;

        GameUtility.SetLayer(copy, UIManager.Instance.PanelVell2.GameObject.Layer);
        copy.Transform.LocalPosition = Vector3.Zero;
        // Shows the card chosen for evolving, not the one it becomes.
        copy.GetComponent<CardSlot>()?.Init(SelectCard, CardSlot.StateMode.Idle, false, default);
        return copy;
    }
}
