/*
 * Chooses an alert from the reward type, the dungeon type and, in the longer overload, a shop tab.
 * Both OpenLackConfirmPopup overloads settle whether a shop can be offered: if not, the player
 * gets a plain notice, otherwise a yes-or-no question that carries one of the OnGo methods as its
 * callback. Those methods start a routine that opens the shop a frame later.
 */
namespace Aldmere;

// Tells the player that a currency has run short and, where the shop can be reached, offers the way there.
public partial class UIManager
{
    private const int NoGoldText = 2076;
    private const int NoRubiesText = 2077;
    private const int NoActionPointsText = 2084;
    private const int NoRankPointsText = 2507;
    private const int BuyCurrencyText = 50284;
    private const int BuyActionPointsText = 100002;
    private const int GoToShopText = 10220;
    private const int StayText = 10219;

    /// <summary>
    /// Worked out at each access, so the answer follows the dungeon type at the moment the popup is
    /// asked for. A type not listed here counts as within reach.
    /// </summary>
    private static bool IsShopOutOfReach =>
        DungeonManager.DungeonType is DungeonType.Scenario or DungeonType.Raid or DungeonType.Collect;

    /// <summary>Waits a frame, so that the alert has closed before the shop opens.</summary>
    public static IEnumerator GoShopWithFrame(Method.FunctionVoid? callback) =>
        GameUtility.CoroutineRunCallbackOneFrameLater(callback);

    public void OpenLackConfirmPopup(eREWARD_TYPE lackType)
    {
        // Null stands for a currency with no shop of its own here. GOLD, for example, ends in the
        // notice 2076 even outside a dungeon.
        Method.FunctionVoid? goToShop = lackType switch
        {
            eREWARD_TYPE.RUBY => OnGoRubyShopWithLackPopup,
            eREWARD_TYPE.PAY_CASH => OnGoDiamondWithLackPopup,
            eREWARD_TYPE.ACTION_POINT => OnGoActionPointShopWithLackPopup,
            _ => null,
        };
        if (goToShop is null || IsShopOutOfReach)
            AlertPopupState(ShortageNotice(lackType) ?? "");
        else
            OfferShop(ShortageQuestion(lackType), goToShop);
    }

    /// <summary>The same, leading to a chosen shop tab, and with the caller's own text unless that is empty.</summary>
    public void OpenLackConfirmPopup(eREWARD_TYPE lackType, eDISPLAY_TAB displayType, string text = "")
    {
        if (IsShopOutOfReach)
        {
            // The type's own notice goes before the caller's text here, the reverse of the
            // question below; the text serves only types without a notice, such as PAY_CASH.
            AlertPopupState(ShortageNotice(lackType) ?? text);
            return;
        }

        var question = string.IsNullOrEmpty(text) ? ShortageQuestion(lackType) : text;
        switch (displayType)
        {
            // Asks yes or no without a callback or button texts, so this case leads to no shop.
            case eDISPLAY_TAB.None:
                AlertPopupState(question, AlertPopupScript.BUTTONTYPE.YESORNO);
                break;
            case eDISPLAY_TAB.Currency:
                OfferShop(question, OnGoCurrencyShopWithLackPopup);
                break;
            case eDISPLAY_TAB.Equip:
                OfferShop(question, OnGoEquipItemShopWithLackPopup);
                break;
            case eDISPLAY_TAB.Consumable:
                OfferShop(question, OnGoActionPointShopWithLackPopup);
                break;
        }
    }

    /// <summary>
    /// The shop manager's instance is fetched at once, when the delegate is made; only the opening
    /// itself waits for the next frame. The same holds for the four methods below.
    /// </summary>
    public void OnGoEquipItemShopWithLackPopup() =>
        StartRoutine(GoShopWithFrame(ShopStateManager.Instance.OpenShopEquipItem));

    public void OnGoActionPointShopWithLackPopup() =>
        StartRoutine(GoShopWithFrame(ShopStateManager.Instance.OpenShopActionPoint));

    public void OnGoCurrencyShopWithLackPopup() =>
        StartRoutine(GoShopWithFrame(ShopStateManager.Instance.OpenShopCurrency));

    public void OnGoRubyShopWithLackPopup() => StartRoutine(GoShopWithFrame(ShopStateManager.Instance.OpenShopRuby));

    public void OnGoDiamondWithLackPopup() => StartRoutine(GoShopWithFrame(ShopStateManager.Instance.OpenShopDiamond));

    /// <summary>
    /// Null tells the caller that the type has no notice, and each caller puts in its own fallback.
    /// </summary>
    private static string? ShortageNotice(eREWARD_TYPE lackType) =>
        lackType switch
        {
            eREWARD_TYPE.GOLD => NoGoldText.ToText(eSTRING_TYPE.UI),
            eREWARD_TYPE.RUBY => NoRubiesText.ToText(eSTRING_TYPE.UI),
            eREWARD_TYPE.ACTION_POINT => NoActionPointsText.ToText(eSTRING_TYPE.UI),
            eREWARD_TYPE.RANK_POINT => NoRankPointsText.ToText(eSTRING_TYPE.UI),
            _ => null,
        };

    /// <summary>
    /// The three currencies share one format, filled with the currency's name. A type without a
    /// question falls back to its notice, so RANK_POINT gives text 2507, and to an empty string
    /// when it has no notice either.
    /// </summary>
    private static string ShortageQuestion(eREWARD_TYPE lackType) =>
        lackType switch
        {
            eREWARD_TYPE.GOLD or eREWARD_TYPE.RUBY or eREWARD_TYPE.PAY_CASH => string.Format(
                BuyCurrencyText.ToText(eSTRING_TYPE.UI),
                lackType.GetName()
            ),
            eREWARD_TYPE.ACTION_POINT => BuyActionPointsText.ToText(eSTRING_TYPE.UI),
            _ => ShortageNotice(lackType) ?? "",
        };

    private void OfferShop(string question, Method.FunctionVoid goToShop) =>
        AlertPopupState(
            question,
            AlertPopupScript.BUTTONTYPE.YESORNO,
            goToShop,
            GoToShopText.ToText(eSTRING_TYPE.UI),
            StayText.ToText(eSTRING_TYPE.UI)
        );
}
