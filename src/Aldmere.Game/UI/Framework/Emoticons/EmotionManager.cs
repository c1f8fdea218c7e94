namespace Aldmere;

/// <summary>
/// The town's emoticons: the picker that the town's button opens, the emotion that a hero plays, and the icon that
/// pops up over the hero for the emotion's length. It lives with its scene.
/// </summary>
public sealed partial class EmotionManager : MonoSingletonWithCreate<EmotionManager>
{
    /// <summary>Leaving the emotion early leaves the icon this long, unless it had less.</summary>
    public const float DisplayCancelTime = 1.0f;

    private readonly List<EmoticonData> tableEmoticonDataList = [];

    public GameObject? EmotionPopup { get; private set; }

    public Dictionary<long, EmotionData>? DataDic { get; private set; }

    public bool IsPopup { get; private set; }

    public bool HasPicker => EmotionPopup != null;

    private EmoticonFrame? Frame => EmotionPopup.OrNull()?.GetComponent<EmoticonFrame>();

    /// <summary>Takes the town's picker and starts with no hero.</summary>
    public void Init(GameObject picker)
    {
        EmotionPopup = picker;
        DataDic = [];
    }

    /// <summary>Takes another picker in the place of the first, showing it as the first was.</summary>
    public void ChangePopup(GameObject? picker)
    {
        EmotionPopup = picker;
        if (picker == null)
            return;

        picker.SetActive(IsPopup);
        Frame?.RenewalEmoticon();
        RenewalTownButton();
    }

    /// <summary>Opens the picker, or closes it when it is open.</summary>
    public void SwitchMode()
    {
        IsPopup = !IsPopup;
        GameUtility.SetActive(EmotionPopup, IsPopup);
        Frame?.RenewalEmoticon();
        RenewalTownButton();
        if (IsPopup && TownSubManager.IsValid())
            TownSubManager.Instance.CloseButtonFolder();
    }

    public void ClosePopup()
    {
        IsPopup = false;
        GameUtility.SetActive(EmotionPopup, false);
        Frame?.RenewalEmoticon();
        RenewalTownButton();
    }

    /// <summary>Redraws the open picker, as when the worn costume may have changed.</summary>
    public void RenewalEmotion()
    {
        if (IsPopup)
            Frame?.RenewalEmoticon();
    }

    protected override void Update()
    {
        base.Update();
        if (DataDic is null)
            return;

        var own = VData.IsValid() ? VData.Instance.UserData.HeroIndex : 0;
        foreach (var data in DataDic.Values)
        {
            CountDown(data);
            if (data.EmoticonObj != null && data.Unit != null && data.HeroIndex != own)
                SetEmoticonPosition(data);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var data in DataDic?.Values ?? Enumerable.Empty<EmotionData>())
        {
            if (data.EmoticonObj != null)
                Destroy(data.EmoticonObj);
        }

        DataDic = null;
        base.OnDestroy();
    }

    private static void CountDown(EmotionData data)
    {
        if (data.DisplayCooltime is not { } countdown)
            return;

        countdown.TimeUpdate();
        if (!countdown.IsCool)
            return;

        data.DisplayCooltime = null;
        GameUtility.SetActive(data.EmoticonObj, false);
    }

    private static void RenewalTownButton()
    {
        if (TownSubManager.IsValid())
            TownSubManager.Instance.RenewalEmoticonButton();
    }
}
