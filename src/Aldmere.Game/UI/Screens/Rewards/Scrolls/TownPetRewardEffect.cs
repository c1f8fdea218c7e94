using System.Globalization;

namespace Aldmere;

/// <summary>
/// A town pet won by a tap: its icon, a title that says when pets come back once none is left, and a line under it.
/// Closing is locked while it fades in.
/// </summary>
public sealed class TownPetRewardEffect : Behaviour
{
    private const int OpenSound = 126;
    private const float SoundVolume = 0.8f;
    private const int TitleText = 100009723;
    private const int NoneLeftText = 100009749;
    private const int TimeText = 100001392;
    private const int DescriptionText = 100009724;
    private const string NoTime = "-";

    [Bind]
    public Label? LabelTitle;

    [Bind]
    public Label? LabelDesc;

    [Bind]
    public Picture? tex_PetIcon;

    [Bind]
    public TweenAlpha? TweenAlpha;

    public bool isAnimation;

    public void OnEnter(PetInfoData? data)
    {
        if (data is null)
            return;

        var pets = VData.Instance.PetMng;
        LabelTitle?.Text = TitleOf(
            pets?.list_PetUnit.Count ?? 0,
            (pets?.RespawnseRemainTime ?? 0) - Time.RealtimeSinceStartup
        );
        LabelDesc?.Text = DescriptionText.ToText();
        tex_PetIcon?.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Item, data.pet_icon_name, OnIcon);
        StartRoutine(StartAnimation());
        SoundManager.Instance.PlaySFX(OpenSound, SoundVolume);
    }

    /// <summary>The title alone while pets are left in town, else with the time until the next ones come.</summary>
    public static string TitleOf(int petsLeft, float secondsToRespawn)
    {
        var title = TitleText.ToText();
        if (petsLeft > 0)
            return title;

        var time = secondsToRespawn > 0 ? TimeTextOf(TimeSpan.FromSeconds(secondsToRespawn)) : NoTime;
        return $"{title}\n{NoneLeftText.ToText()}{time}";
    }

    public IEnumerator StartAnimation() => FadeInStaging.Run(TweenAlpha, running => isAnimation = running);

    /// <summary>One tap closes, also while it fades in.</summary>
    public void OnClickClosePopup()
    {
        FadeInStaging.Close(isAnimation);
        isAnimation = false;
    }

    private static string TimeTextOf(TimeSpan span) =>
        string.Format(
            CultureInfo.InvariantCulture,
            TimeText.ToText(),
            (int)span.TotalHours,
            span.Minutes,
            span.Seconds
        );

    private void OnIcon(Texture2D texture)
    {
        if (texture is not null && tex_PetIcon != null)
            tex_PetIcon.Texture = texture;
    }
}
