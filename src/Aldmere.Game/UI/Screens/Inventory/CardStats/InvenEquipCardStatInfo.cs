using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>One socket of the panel: the card in it, or how the socket stands, with the card's name and its three abilities.</summary>
public sealed class InvenEquipCardStatInfo : Behaviour
{
    [Bind]
    public CardSlot Slot = null!;

    [Bind]
    public Label? LblName;

    /// <summary>The main, the element and the bonus ability, in that order.</summary>
    [Bind]
    public InvenEquipCardStatPopupStat[] StatArr = [];

    public void Init(ItemCard? card, CardSlot.StateMode stateMode)
    {
        if (card is null)
        {
            InitNull(stateMode);
            return;
        }

        SetName(card);
        SetSlot(card, stateMode);
        SetStat(card);
    }

    public void SetName(ItemCard card) => LblName?.Text = card.TableBaseData?.item_name.ToText(eSTRING_TYPE.ITEM) ?? "";

    public void SetSlot(ItemCard card, CardSlot.StateMode stateMode) => Slot.Init(card, stateMode, true, Tab.None);

    public void SetStat(ItemCard card)
    {
        AbilityValue?[] abilities = [card.AbilityMain, card.AbilitySub, card.AbilityBonus];
        for (var line = 0; line < abilities.Length; line++)
            StatArr.ElementAtOrDefault(line)?.Init(abilities[line]);
    }

    public void InitNull(CardSlot.StateMode stateMode)
    {
        LblName?.Text = "";
        Slot.Init(null, stateMode, true, Tab.None);
        foreach (var line in StatArr.Take(3))
            line?.DisableStat();
    }
}
