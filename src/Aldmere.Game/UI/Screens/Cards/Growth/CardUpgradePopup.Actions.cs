using static Aldmere.AlertPopupScript;
using Tab = Aldmere.InvenCardListPanel.TapState;

namespace Aldmere;

// Choosing the materials by themselves, and asking the server to grow the card.
public sealed partial class CardUpgradePopup
{
    private const int RarerAndGrownText = 50181;
    private const int RarerText = 50179;
    private const int GrownText = 50180;
    private const int PriceText = 10237;
    private const int QuestionText = 10238;

    /// <summary>
    /// Fills the free places with fresh, loose cards of the list's tabs, the cheapest first, and then leaves out every
    /// card, from the last, that the card does not need to reach its last level. Cards chosen by hand stay.
    /// </summary>
    public void OnClickAutoSelectIngredient(InvenPanelManager? invenMng)
    {
        if (ConsumeCards.Count >= MostMaterials || IsFull)
            return;

        var list = invenMng?.PnListCard;
        var candidates = Candidates(list?.GetMode() ?? Tab.All, list?.GetElementMode() ?? Tab.All);
        var trial = ChooseMaterials(CardSlot.CardUt, ConsumeCards, candidates);
        var added = trial.Skip(ConsumeCards.Count).ToList();
        if (added.Count == 0)
            return;

        var slots = list?.GetComponentsInChildren<CardSlot>(true) ?? [];
        foreach (var card in added)
        {
            if (slots.FirstOrDefault(slot => ReferenceEquals(slot.CardUt, card)) is { } slot)
            {
                AddConsumeCard(slot, true);
                continue;
            }

            ConsumeCards.Add(card);
            InitInfo();
        }
    }

    private List<ItemCard> Candidates(Tab kind, Tab element)
    {
        var cards = VData.Instance.AvatarInvenMng.GetCardList(eINVENTORY.INVEN_CARD, Tab.All);
        return
        [
            .. cards
                .Where(card =>
                    card.CardInfo is { m_level: 1, m_exp: 0 }
                    && !card.IsLock
                    && !AvatarInventory.IsQuickSlotEquipCard(card.CardInfo)
                    && !ContainConsumeCard(card)
                    && !IsTargetCard(card)
                    && IsOfKind(card, kind)
                    && IsOfElement(card, element)
                )
                .OrderBy(card => card, Comparer<ItemCard>.Create(CompareIngredientList)),
        ];
    }

    private static bool IsOfKind(ItemCard card, Tab kind) =>
        kind switch
        {
            Tab.Weapon => card.CardType == eCARD_TYPE.WEAPON_CARD,
            Tab.Protect => card.CardType == eCARD_TYPE.ARMOR_CARD,
            _ => true,
        };

    private static bool IsOfElement(ItemCard card, Tab element)
    {
        var wanted = element switch
        {
            Tab.Fire => eELEMENT.FIRE,
            Tab.Water => eELEMENT.WATER,
            Tab.Wind => eELEMENT.WIND,
            Tab.Ground => eELEMENT.GROUND,
            _ => eELEMENT.NONE,
        };
        return wanted == eELEMENT.NONE || card.TableBaseData?.element == wanted;
    }

    /// <summary>The lower rarity first; at one rarity, armour cards first.</summary>
    public static int CompareIngredientList(ItemCard left, ItemCard right)
    {
        var byRarity = left.CardRarity.CompareTo(right.CardRarity);
        if (byRarity != 0)
            return byRarity;

        var isLeftArmour = left.CardType == eCARD_TYPE.ARMOR_CARD;
        var isRightArmour = right.CardType == eCARD_TYPE.ARMOR_CARD;
        return isRightArmour.CompareTo(isLeftArmour);
    }

    /// <summary>
    /// The cards chosen by hand, then candidates one by one until the card would be full, then thinned from the end of
    /// what was added: a card that the last level does not need is left out.
    /// </summary>
    public static List<ItemCard> ChooseMaterials(ItemCard? target, List<ItemCard> byHand, List<ItemCard> candidates)
    {
        var chosen = byHand.Count;
        List<ItemCard> trial = [.. byHand];
        foreach (var candidate in candidates)
        {
            if (trial.Count >= MostMaterials)
                break;

            trial.Add(candidate);
            if (CardUpgradeHelper.PredictCardUpgrade(target, trial).Level == FullLevel)
                break;
        }

        if (trial.Count - chosen < 2 || CardUpgradeHelper.PredictCardUpgrade(target, trial).Level != FullLevel)
            return trial;

        var place = trial.Count - 2;
        while (place >= chosen && place < trial.Count)
        {
            var left = trial[place];
            trial.RemoveAt(place);
            if (CardUpgradeHelper.PredictCardUpgrade(target, trial).Level == FullLevel)
                continue;

            trial.Insert(place, left);
            place--;
        }

        return trial;
    }

    /// <summary>Checks the gold, warns of rare or grown materials, asks once more with the price, and sends.</summary>
    public void OnClickCardUpgrade()
    {
        if (ConsumeCards.Count == 0 || TargetCard?.TableBaseData is not { } row)
            return;

        if (VData.Instance.UserData.Gold < GetPrice())
        {
            UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.GOLD);
            return;
        }

        var isRarer = ConsumeCards.Any(card => card.CardRarity > row.rarity);
        var isGrown = ConsumeCards.Any(card => card.CardInfo.m_level > 1);
        var warning =
            isRarer && isGrown ? RarerAndGrownText
            : isRarer ? RarerText
            : isGrown ? GrownText
            : 0;
        if (warning == 0)
            OpenCardUpgradePopup();
        else
            UIManager.Instance.AlertPopupState(warning.ToText(TextKind), BUTTONTYPE.YESORNO, OpenCardUpgradePopup);
    }

    private void OpenCardUpgradePopup()
    {
        var question = $"{PriceText.ToText(TextKind)} : {GetPrice():n0}\n{QuestionText.ToText(TextKind)}";
        UIManager.Instance.AlertPopupState(question, BUTTONTYPE.YESORNO, OnConfirmCardUpgrade);
    }

    /// <summary>Names the card by where it lies: loose in the bag, else on the hero's page in force.</summary>
    public void OnConfirmCardUpgrade()
    {
        if (TargetCard is null)
            return;

        var id = TargetCard.CardInfo.m_uniqueID;
        var inventory = VData.Instance.AvatarInvenMng;
        var card =
            inventory.GetCurrentInvenCard(id)
            ?? inventory
                .GetCurrentQuickSlotEquipCardList(-1)
                .FirstOrDefault(placed => placed.CardInfo.m_uniqueID == id);
        if (card is null)
            return;

        List<long> materials = [.. ConsumeCards.Select(material => material.CardInfo.m_uniqueID)];
        NetworkManager
            .RequestCardGrowth(eINVENTORY.INVEN_CARD, card.CardInfo.m_uniqueID, materials)
            .WrapNetworkErrors();
    }
}
