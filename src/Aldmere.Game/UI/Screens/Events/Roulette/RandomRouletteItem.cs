/*
 * Shows one EventRewardData on the wheel, using only the first entry of its group for the icon,
 * the count and the item description. RandomRouletteWnd calls Init to fill the slot, SetSelect to
 * move the highlight, and DestroyEffect to drop the glow when the page is reset. GoEffect holds
 * the one glow that the slot owns, from SetEffect until DestroyEffect.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>One slot of the roulette's ring: its reward, its chance, its highlight and the glow of a rare one.</summary>
public sealed class RandomRouletteItem : Behaviour
{
    private const string RareGlow = "UI/FX_UI_rullet_rareitem";
    private static readonly Vector3 RareGlowPlace = new(-36, 20, 0);

    [Bind]
    public IconSlot? TexIcon;

    [Bind]
    public Label? LblCount;

    [Bind]
    public Sprite? SprSelect;

    [Bind]
    public Label? lbl_Rate;

    public EventRewardData? RewardData { get; private set; }

    public bool IsRare { get; private set; }

    public GameObject? GoEffect { get; private set; }

    /// <summary>The chance as the slot shows it: up to four decimals and a percent sign.</summary>
    public static string RateText(float rate) => rate.ToString("#,0.####", CultureInfo.CurrentCulture) + "%";

    /// <summary>The count under the icon: nothing for one, else "x" and the count.</summary>
    public static string CountText(int count) => count < 2 ? "" : $"x{GameUtility.GetCommaThreeDigits(count)}";

    public void Init(EventRewardData reward, bool isRare, float rate)
    {
        // The reward and the rare flag are stored first because SetItem and SetEffect read them
        // from the properties.
        RewardData = reward;
        IsRare = isRare;
        SetItem();
        lbl_Rate?.Text = RateText(rate);
    }

    public void SetItem()
    {
        // An empty group leaves the icon, count and glow as they were; Init still writes the
        // chance.
        if (RewardData?.event_reward.FirstOrDefault() is not { } first)
            return;

        if (TexIcon != null)
        {
            TexIcon.SetIconSlot(first);
            // The icon's own count label is hidden because LblCount shows the count.
            GameUtility.SetActive(TexIcon.lbl_Count, false);
        }

        LblCount?.Text = CountText(first.rewardCount);
        SetEffect();
    }

    public void SetEffect()
    {
        // A glow already held is kept, so filling the slot again does not stack a second one.
        if (!IsRare || GoEffect != null)
            return;

        GoEffect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, RareGlow);
        if (GoEffect == null)
            return;

        GameUtility.SetInstancingObject(GoEffect, Transform, isSameParentLayer: true);
        GoEffect.Transform.LocalPosition = RareGlowPlace;
    }

    public void DestroyEffect()
    {
        if (GoEffect != null)
            ResManager.Destroy(GoEffect);

        // Clearing the reference is what lets SetEffect create a glow again on the next fill.
        GoEffect = null;
    }

    public void SetSelect(bool isSelect) => GameUtility.SetActive(SprSelect?.GameObject, isSelect);

    public EventRewardData? GetReward() => RewardData;

    public bool GetIsRare() => IsRare;

    public void OnClickIconSlot()
    {
        if (RewardData?.event_reward.FirstOrDefault() is not { } first)
            return;

        UIUtility.OpenAlertPopupItemDescription(
            (eREWARD_TYPE)first.rewardType,
            IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc,
            first.rewardValue
        );
    }
}
