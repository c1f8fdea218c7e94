/*
 * Shows a gain that the hero's experience already includes, so the amount before it is worked back
 * by subtraction. OnEnter stores the item, count and hero, Renewal resets labels and gauges, and
 * StartAnimation starts CorEffect for the final figures and returns the fade-in routine. These
 * steps read the stored fields, so they must follow the assignments. At the maximum level both
 * gauges stay at zero and a fixed text replaces the percentage. The close button goes through
 * FadeInStaging, which sends the event that removes the state.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The scroll's view: the hero's class picture, level and name, the experience gained, and two gauges of the
/// current level, the experience before the gain and after it. Closing is locked while it fades in.
/// </summary>
public sealed class UseExpScrollEffect : Behaviour
{
    private const int OpenSound = 126;
    private const float SoundVolume = 0.8f;
    private const int MaxLevelText = 100020010;
    private const string NameFormat = "Lv.{0} {1}";
    private const string GainFormat = "+ {0} EXP";
    private const string PercentFormat = "{0:F2}%";
    private const float PercentToShare = 0.01f;
    private const float ShareToPercent = 100f;

    [Bind]
    public TweenAlpha? TweenAlpha;

    [Bind]
    public Picture? tex_ClassIcon;

    [Bind]
    public Label LabelName = null!;

    [Bind]
    public Label LabelExpPer = null!;

    [Bind]
    public Label lbl_GainExp = null!;

    [Bind]
    public ProgressBar ProgressExpOrigin = null!;

    [Bind]
    public ProgressBar ProgressExpGain = null!;

    [Bind]
    public GameObject? go_effUseExpScroll;

    /// <summary>
    /// True while the fade runs, set through the callback given to FadeInStaging.Run;
    /// OnClickClosePopup passes it on so that the close lock is lifted early only during the fade.
    /// </summary>
    public bool isPlayStartDelay;

    public ActorData? PlayerData;

    public float SpeedExpGauge = 1000;

    public ItemPackageData? Data;

    public int Count;

    /// <summary>
    /// Kept so that StartAnimation can stop an earlier count-up before it starts another.
    /// </summary>
    private IEnumerator? cor_LvEff;

    /// <summary>The experience that the opened scrolls gave.</summary>
    public long Gained => (Data?.package_group is [var first, ..] ? first.packageCount : 0) * (long)Count;

    public void OnEnter(ItemPackageData? data, int count)
    {
        // Without an item there is nothing to show, so the close event goes out at once.
        if (data is null)
        {
            OnClickClosePopup();
            return;
        }

        Data = data;
        Count = count;
        PlayerData = VData.Instance.UserData.GetActor();
        GameUtility.SetActive(go_effUseExpScroll, true);
        Renewal();
        if (tex_ClassIcon is not null)
        {
            tex_ClassIcon.Texture = IconTextureManager.Instance.GetTexture(
                IconTexCategory.Job,
                IconTextureManager.GetProfileTextureName(),
                OnClassIcon
            );
        }

        StartRoutine(StartAnimation());
        SoundManager.Instance.PlaySFX(OpenSound, SoundVolume);
    }

    public void Renewal()
    {
        var hero = PlayerData!;
        LabelName.Text = string.Format(CultureInfo.InvariantCulture, NameFormat, hero.level, hero.name);
        ProgressExpOrigin.Value = 0;
        ProgressExpGain.Value = 0;
        // The "+ 0 EXP" set here stays on screen, as CorEffect does not touch that label at the
        // maximum level.
        if (DataManagerHelper.GetLevelByExp(hero.exp) == BasisType.MaxLevel.GetInt())
        {
            lbl_GainExp.Text = string.Format(CultureInfo.InvariantCulture, GainFormat, "0");
            LabelExpPer.Text = MaxLevelText.ToText();
            return;
        }

        lbl_GainExp.Text = "";
        LabelExpPer.Text = "";
    }

    /// <summary>The count-up starts in the same frame as the fade-in.</summary>
    public IEnumerator StartAnimation()
    {
        if (cor_LvEff is not null)
            StopRoutine(cor_LvEff);

        cor_LvEff = CorEffect();
        StartRoutine(cor_LvEff);
        // This method has no yield of its own, so the count-up is started during the call itself,
        // and the caller's StartRoutine receives just the fade.
        return FadeInStaging.Run(TweenAlpha, running => isPlayStartDelay = running);
    }

    /// <summary>The gauges as the count-up leaves them: it runs its steps within the frame in which it starts.</summary>
    public IEnumerator CorEffect()
    {
        var hero = PlayerData!;
        var now = hero.exp;
        var before = now - Gained;
        var top = BasisType.MaxLevel.GetInt();
        if (DataManagerHelper.GetLevelByExp(now) == top)
        {
            ProgressExpOrigin.Value = 0;
            ProgressExpGain.Value = 0;
            LabelExpPer.Text = MaxLevelText.ToText();
            yield break;
        }

        var levelBefore = DataManagerHelper.GetLevelByExp(before);
        // The first gauge has a meaning only within the current level: if the gain crossed into a
        // new one, all progress there is new and the gauge starts at 0.
        ProgressExpOrigin.Value =
            DataManagerHelper.GetLevelByExp(now) == levelBefore ? ShareWithin(before, levelBefore) : 0;
        lbl_GainExp.Text = string.Format(CultureInfo.InvariantCulture, GainFormat, Gained);
        OnCompleteEffect();
        yield return null;
        cor_LvEff = null;
    }

    public void OnCompleteEffect()
    {
        var hero = PlayerData!;
        if (hero.level == BasisType.MaxLevel.GetInt())
        {
            ProgressExpOrigin.Value = 0;
            ProgressExpGain.Value = 0;
            LabelExpPer.Text = MaxLevelText.ToText();
            return;
        }

        // The hero's figure is a percentage and the gauge takes a share: 42.5 becomes 0.425, and
        // the label, read back from the gauge, shows "42.50%".
        ProgressExpGain.Value = hero.expPercentCalc(hero.exp) * PercentToShare;
        LabelExpPer.Text = string.Format(
            CultureInfo.InvariantCulture,
            PercentFormat,
            ProgressExpGain.Value * ShareToPercent
        );
    }

    /// <summary>One tap closes, also while it fades in.</summary>
    public void OnClickClosePopup()
    {
        FadeInStaging.Close(isPlayStartDelay);
        isPlayStartDelay = false;
    }

    /// <summary>The share of a level's span that some experience has reached within it.</summary>
    private static float ShareWithin(long exp, int level)
    {
        // With 1000 needed for this level and 1500 for the next, 1200 gives 200 / 500 = 0.4. The
        // cast to float comes before the division, which would otherwise cut the share to a whole
        // number. A span of zero or less counts as full and avoids dividing by zero.
        var start = BasisType.NeedExp.GetInt(level);
        var span = BasisType.NeedExp.GetInt(level + 1) - start;
        return span <= 0 ? 1 : (float)(exp - start) / span;
    }

    private void OnClassIcon(Texture2D texture)
    {
        if (texture is not null && tex_ClassIcon != null)
            tex_ClassIcon.Texture = texture;
    }
}
