/*
 * Works out the seconds left on a shop card and lets the countdown and the price take each other's
 * place. LateUpdate passes the elapsed whole seconds to RenewalTime while the entry is of a kind
 * that counts, and Renewal passes 0 when it redraws the card. Card draws and terms ask
 * ShopStateManager for the time and ignore that argument; the rest goes through
 * RemainOfDiscountOrSchedule, which subtracts it from the remainders stored in the entry. The
 * entry is shared state: a discount that has run out is switched off in it.
 */
namespace Aldmere;

// The card's countdown: a free draw's cool-down, a term's end, a discount's or a schedule's end.
public partial class ShopItem
{
    private const int LastMinuteText = 7538;
    private const int MinuteSeconds = 60;
    private const TimeFlag DaysHoursMinutes = TimeFlag.Minute | TimeFlag.Hour | TimeFlag.Day;

    /// <summary>Draws the countdown with that many whole seconds elapsed since the list arrived.</summary>
    public void RenewalTime(int timeSpan)
    {
        if (ShopInfo is not { } entry)
            return;

        var shop = ShopStateManager.Instance;
        var type = (ePRODUCT_TYPE)entry.m_productType;
        var isTerm = entry.m_buyType is (int)eBUY_TYPE.TERM_PRODUCT or (int)eBUY_TYPE.COMPLETE_TERM_PRODUCT;
        int remain;
        if (type is ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM or ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM || isTerm)
        {
            var seconds = isTerm
                ? entry.m_buyTermRemainTime - shop.ElapsedOf(entry.m_templateID)
                : shop.GetFreeTime(entry.m_templateID);
            remain = (int)Math.Ceiling(seconds);
            // The countdown replaces the price only while time is left and the purchases are used
            // up; with 1 of 3 bought the price stays, though the label below is still written.
            var waits = remain >= 1 && entry.m_buyCountBonusCount >= entry.m_buyMaxCount;
            if (GoEventTime != null)
            {
                GoEventTime.SetActive(waits);
                ShowPrice(!waits);
            }

            // A time already past comes out negative; as 0 it gets the last-minute text.
            remain = Math.Max(remain, 0);
        }
        else if (RemainOfDiscountOrSchedule(entry, timeSpan) is { } shown)
            remain = shown;
        else
            return;

        // 61 seconds go to GetTimeName, while 60 or fewer show the fixed text, since the flags
        // name no unit below a minute.
        if (LabelEventTime != null)
            LabelEventTime.Text =
                remain > MinuteSeconds
                    ? UIUtility.GetTimeName(remain, DaysHoursMinutes)
                    : LastMinuteText.ToText(eSTRING_TYPE.UI);
    }

    /// <summary>Seconds left of a running discount, else of the schedule; null once nothing is left to count.</summary>
    private int? RemainOfDiscountOrSchedule(CShopInfo entry, int timeSpan)
    {
        double remain;
        if (entry.m_dcBool)
        {
            remain = entry.m_dcEndRemainSec - timeSpan;
            if (remain <= 0)
            {
                // Clearing the flag makes the button redraw once, and later calls go straight to
                // the schedule. With 100 s of discount, 400 s of schedule and 100 s elapsed, the
                // count goes on from 300.
                entry.m_dcBool = false;
                ShopButton?.OnEnter(entry);
                remain = entry.m_displayHideRemainSec - timeSpan;
            }
        }
        else
            remain = entry.m_displayHideRemainSec - timeSpan;

        var whole = (int)Math.Ceiling(remain);
        if (whole >= 1)
        {
            if (GoEventTime != null)
            {
                GoEventTime.SetActive(true);
                ShowPrice(false);
            }

            return whole;
        }

        if (GoEventTime != null)
        {
            GoEventTime.SetActive(false);
            ShowPrice(true);
        }

        var endsNow =
            entry.m_displayShowType == (int)eDISPLAY_SHOW_TYPE.SCHEDULE
            || (entry.m_dcBool && entry.m_dcEndRemainSec > 0);
        // Renewal passes 0, so merely redrawing a card cannot start the panel over.
        if (endsNow && timeSpan > 0)
            ShopStateManager.Instance.ShopPanel?.Init(true, false);

        return null;
    }

    private void ShowPrice(bool isShown)
    {
        if (ShopButton?.LabelPrice != null)
            ShopButton.LabelPrice.GameObject.SetActive(isShown);

        // The currency comes back only with a price that has one, not over a state the button names instead.
        if (ShopButton?.SpritePrice != null && ShopButton.SpritePrice.SpriteName.Length > 0)
            ShopButton.SpritePrice.GameObject.SetActive(isShown && ShopButton.IsPriceIconDrawn);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (
            ShopInfo is not { } entry
            || !ShopStateManager.Instance.ShopInfoInitTimeDict.ContainsKey(entry.m_templateID)
        )
            return;

        var counts =
            entry.m_displayShowType == (int)eDISPLAY_SHOW_TYPE.SCHEDULE
            || (entry.m_dcBool && entry.m_dcEndRemainSec > 0)
            || entry.m_buyType is (int)eBUY_TYPE.TERM_PRODUCT or (int)eBUY_TYPE.COMPLETE_TERM_PRODUCT
            || entry.m_productType == (int)ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM;
        // The cast drops the fraction: 12.9 s elapsed counts as 12, so a remainder of 100 still
        // shows 88 rather than 87.
        if (counts)
            RenewalTime((int)ShopStateManager.Instance.ElapsedOf(entry.m_templateID));
    }

    /// <summary>Days, hours and minutes, each of two digits and followed by its sign; days only when one is left.</summary>
    public static string GetTimeString(int remainTime)
    {
        // 90061 seconds give 01, 01 and 01 with the odd second dropped; 59 seconds give no days,
        // 00 hours and 00 minutes.
        var span = TimeSpan.FromSeconds(remainTime);
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        var days =
            remainTime >= TimeSpan.SecondsPerDay
                ? $"{span.Days.ToString("D2", culture)}{12065.ToText(eSTRING_TYPE.UI)} "
                : "";
        return $"{days}{span.Hours.ToString("D2", culture)}{12066.ToText(eSTRING_TYPE.UI)} {span.Minutes.ToString("D2", culture)}{12067.ToText(eSTRING_TYPE.UI)}";
    }
}
