using System.Globalization;

namespace Aldmere;

/// <summary>One slot of the costume board: its item and count, its share of what is left to draw, and its marks.</summary>
public sealed class Weapon3x3CostumItem : Behaviour
{
    private const float PercentScale = 0.01f;

    [Bind]
    public ItemSlot? itemSlot;

    [Bind]
    public Label? lbl_Per;

    [Bind]
    public GameObject? go_GetReward;

    [Bind]
    public TweenScale? tweenS_GetEff_1;

    [Bind]
    public TweenAlpha? tweenA_GetEff_1;

    [Bind]
    public TweenScale? tweenS_GetEff_2;

    [Bind]
    public TweenAlpha? tweenA_GetEff_2;

    [Bind]
    public TweenScale? tweenS_GetEff_3;

    [Bind]
    public TweenAlpha? tweenA_GetEff_3;

    [Bind]
    public Label? lbl_count;

    public ItemGachaRandomData? GachaData { get; private set; }

    public int rewardPos { get; private set; }

    public bool IsGet { get; private set; }

    /// <summary>The weights of the slots still to draw, summed, times a hundredth.</summary>
    public float sumPer { get; private set; }

    public void Init(int pos, ItemGachaRandomData? data, bool isGet, float per)
    {
        rewardPos = pos - 1;
        GachaData = data;
        IsGet = isGet;
        sumPer = per;
        SetItem();
    }

    public void SetItem()
    {
        if (GachaData?.item_Gacha_Group.ElementAtOrDefault(rewardPos) is not { } entry)
            return;

        if (itemSlot != null && ItemInfoDataManager.Instance.Get(entry.itemGachaIndex) is { } item)
            itemSlot.Init(item, ItemSlot.StateMode.Idle);

        GameUtility.SetActive(go_GetReward, IsGet);
        lbl_Per?.Text = IsGet || sumPer <= 0 ? "" : ShareText(entry.item_Gacha_Rate / sumPer);
        lbl_count?.Text = entry.itemGachaCount.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>A share in percent with thousands separators and up to four decimals.</summary>
    public static string ShareText(float percent) => percent.ToString("#,0.####", CultureInfo.CurrentCulture) + "%";

    public void OnEffect_1(bool on) => Play(tweenS_GetEff_1, tweenA_GetEff_1, on);

    public void OnEffect_2(bool on) => Play(tweenS_GetEff_2, tweenA_GetEff_2, on);

    public void OnEffect_3(bool on) => Play(tweenS_GetEff_3, tweenA_GetEff_3, on);

    /// <summary>The sum of the weights of the slots not yet drawn, as the slots read it.</summary>
    public static float SumOfOpen(IEnumerable<(ItemGachaData Entry, bool IsGet)> slots) =>
        slots.Where(slot => !slot.IsGet).Sum(slot => slot.Entry.item_Gacha_Rate * PercentScale);

    private static void Play(TweenScale? scale, TweenAlpha? alpha, bool on)
    {
        foreach (var tween in new Tweener?[] { scale, alpha })
        {
            if (tween == null)
                continue;

            tween.GameObject.SetActive(on);
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}
