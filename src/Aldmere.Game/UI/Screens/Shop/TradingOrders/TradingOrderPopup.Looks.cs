/*
 * Writes the trading order's state to its widgets and holds no state of its own. RefreshByType
 * drives these helpers with the order's coins and limits, and ShowCounts also runs whenever the
 * amount changes. Widgets that are not bound are skipped.
 */
namespace Aldmere;

// What the trading order shows: its icons, its limits, the amounts and the balances of the coins it trades in.
public sealed partial class TradingOrderPopup
{
    private void SetButton(Button? button, Action describe)
    {
        if (button == null)
            return;

        // A refresh can run again on the same button, and without clearing, one click would run
        // several handlers.
        button.ClickHandlers.Clear();
        EventDelegate.Add(button.ClickHandlers, () => describe());
    }

    /// <summary>The coin's icon on each picture, replaced once it has loaded.</summary>
    private static void SetIcon(eREWARD_TYPE coin, params Picture?[] pictures)
    {
        var icon = IconTextureManager.Instance.GetTexture(coin.ToIconTexGoodsType(), Show);
        Show(icon);

        void Show(Texture2D? texture)
        {
            foreach (var picture in pictures)
                picture?.Texture = texture;
        }
    }

    private static void ShowLimit(Label? label, ProgressBar? progress, int limit, int left)
    {
        var used = limit - left;
        label?.Text = $"{used}/{limit}";
        // With a limit of 100 and 30 left the bar stands at 0.7; without the cast, integer
        // division would give 0.
        progress?.Value = (float)used / limit;
    }

    private void ShowCounts()
    {
        // The count is in coins received: at ratio 10, a count of 3 shows 30 given and 3 received.
        curCountLabel?.Text = $"{exchangeCount * ratio}";
        rewardCount?.Text = $"{exchangeCount}";
    }

    private void ShowBalances()
    {
        var user = VData.Instance.UserData;
        label_mintPiece?.Text = $"{user.GetPoint(eREWARD_TYPE.KNIGHTS_POINT)}";
        label_mintPoint?.Text = $"{user.GetPoint(eREWARD_TYPE.MINT_POINT)}";
        label_mintToken?.Text = ImmutableManager.GetDisplayMyToken() ?? "";
        go_mintPiece?.SetActive(exchangeType == MintPointOrder);
        go_mintPoint?.SetActive(true);
        go_mintToken?.SetActive(exchangeType == MintTokenOrder);
        grid_goods?.Reposition();
    }
}
