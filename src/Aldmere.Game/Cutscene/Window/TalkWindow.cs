namespace Aldmere;

/// <summary>
/// The dialogue window: a dimmed backdrop, a portrait and a name plate on each side, the text box and its buttons.
/// It only shows; the talk states decide which line comes and when the talk ends.
/// </summary>
public partial class TalkWindow : Behaviour
{
    private const int BackdropSound = 168;
    private const int ExitSound = 169;
    private const float WindowSoundVolume = 0.8f;
    private const float FadeSeconds = 1f;
    private const float AppearPause = 0.1f;

    [Bind]
    public GameObject? GoBottomFrame;

    [Bind]
    public TalkBox? TextBox;

    [Bind]
    public TalkImage? LeftChar;

    [Bind]
    public TalkImage? RightChar;

    [Bind]
    public GameObject? GoTalkerName;

    [Bind]
    public Sprite? ScreenBg;

    [Bind]
    public GameObject? SkipBtn;

    [Bind]
    public GameObject? NextBtn;

    [Bind]
    public GameObject? CompleteBtn;

    [Bind]
    public GameObject? RewardBtn;

    [Bind]
    public BoxCollider? collider_skipBtn;

    /// <summary>The skip in the middle under the top bar, for the screens whose own controls fill the top-right corner.</summary>
    [Bind]
    public GameObject? SkipBtnUnderBar;

    [Bind]
    public BoxCollider? colliderSkipUnderBar;

    public Panel? Owner { get; private set; }

    /// <summary>How deep the backdrop dims once it has faded in: the strength that its template colours it with.</summary>
    public float BackdropAlpha { get; private set; }

    /// <summary>The window has begun to fade out, and goes on until it is gone or shown again.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>
    /// Shows the window, taking touches again: a window that began to leave and was called back keeps the buttons
    /// that its leaving had switched off.
    /// </summary>
    public void Show()
    {
        IsLeaving = false;
        GameObject.SetActive(true);
        HideTalker(false);
        foreach (var collider in BottomFrameColliders())
            collider.Enabled = true;

        Owner?.Alpha = 1;
    }

    public void Hide() => GameObject.SetActive(false);

    public void HideTalker(bool isHide)
    {
        LeftChar.OrNull()?.GameObject.SetActive(!isHide);
        RightChar.OrNull()?.GameObject.SetActive(!isHide);
        GoTalkerName.OrNull()?.SetActive(!isHide);
    }

    /// <summary>Shows a side's portrait and name plate, or hides both while the side has no talker.</summary>
    public void ShowSide(bool left, bool isShown)
    {
        (left ? LeftChar : RightChar).OrNull()?.GameObject.SetActive(isShown);
        Plate(left).OrNull()?.GameObject.SetActive(isShown);
    }

    public void SetNextBtn(bool isActive) => NextBtn.OrNull()?.SetActive(isActive);

    /// <summary>
    /// Shows or hides the skip: in the top-right corner, or in the middle under the top bar over the challenge map,
    /// whose event banners fill that corner.
    /// </summary>
    public void SetSkipBtn(bool isActive)
    {
        var isUnderBar = UIUtility.IsTownSubState(typeof(ChallengeModeSelectState));
        SkipBtn.OrNull()?.SetActive(isActive && !isUnderBar);
        SkipBtnUnderBar.OrNull()?.SetActive(isActive && isUnderBar);
    }

    public void SetRewardBtn(bool isActive) => RewardBtn.OrNull()?.SetActive(isActive);

    public void SetNextBtnText(int stringIndex)
    {
        if (NextBtn.OrNull()?.GetComponentInChildren<Label>(true) is { } caption)
            caption.Text = stringIndex.ToText(eSTRING_TYPE.UI);
    }

    /// <summary>
    /// Fades the backdrop in to its strength. No side stands while it fades, so the window does not open on an empty
    /// portrait frame and a blank name plate: the talkers come in once it is done.
    /// </summary>
    /// <remarks>
    /// The backdrop takes every touch while a line stands, so what it covers must look out of reach: it dims as deep
    /// as a tutorial's focus cover does, under which a button reads as not to be pressed. At half its strength a ready
    /// button beneath still looked ready, and a press on it went nowhere.
    /// </remarks>
    /// <param name="isHurried">Whether the reader has pressed on: the backdrop then stands at once.</param>
    public IEnumerator SetScreenBg(Func<bool>? isHurried = null)
    {
        SoundManager.Instance.PlaySFX(BackdropSound, WindowSoundVolume);
        ShowSide(left: true, isShown: false);
        ShowSide(left: false, isShown: false);
        if (ScreenBg == null)
            yield break;

        ScreenBg.Alpha = 0;
        var start = Time.Scaled;
        while (true)
        {
            var elapsed = Time.Scaled - start;
            var isOver = elapsed > FadeSeconds || isHurried?.Invoke() == true;
            ScreenBg.Alpha = isOver ? BackdropAlpha : BackdropAlpha * MathF.Min(1, elapsed / FadeSeconds);
            if (isOver)
                yield break;

            yield return null;
        }
    }

    public IEnumerator SetTextBg()
    {
        if (TextBox != null)
            yield return StartRoutine(TextBox.OnSetBg());
    }

    public IEnumerator Appear(string iconName, bool left)
    {
        if (Side(left) is { } portrait)
            yield return StartRoutine(portrait.OnStart(iconName, left));

        yield return new WaitForSeconds(AppearPause);
    }

    public IEnumerator Disapper(bool left)
    {
        if (Side(left) is { } portrait)
            yield return StartRoutine(portrait.OnEnd());
    }

    public IEnumerator Cutin(bool left)
    {
        if (Side(left) is not { } portrait)
            yield break;

        if (Plate(left) is { } plate)
            StartRoutine(plate.OnCutin());

        yield return StartRoutine(portrait.OnCutin());
    }

    public IEnumerator Cutout(bool left)
    {
        if (Side(left) is not { } portrait)
            yield break;

        if (Plate(left) is { } plate)
            StartRoutine(plate.OnCutout());

        yield return StartRoutine(portrait.OnCutout());
    }

    /// <summary>
    /// Fades a side's name and portrait out together, then hides the side: a talker who has left leaves no empty
    /// frame and no blank name plate behind.
    /// </summary>
    public IEnumerator Leave(bool left)
    {
        StartRoutine(NameDisappear(left));
        yield return StartRoutine(Disapper(left));
        ShowSide(left, isShown: false);

        // A talker who comes in again later fades in afresh, as at the window's start.
        Side(left)?.Img.OrNull()?.GameObject.SetActive(false);
    }

    public IEnumerator NameAppear(string name, bool left)
    {
        var (className, shownName) = TalkName.Split(name);
        if (Plate(left) is { } plate)
            yield return StartRoutine(plate.OnStart(className, shownName));
    }

    public IEnumerator NameDisappear(bool left)
    {
        if (Plate(left) is { } plate)
            yield return StartRoutine(plate.OnEnd());
    }

    public void SetName(string name, bool left) => TextBox.OrNull()?.SetName(name, left);

    public void SetClassName(string name, bool left) => TextBox.OrNull()?.SetClassName(name, left);

    public IEnumerator RunText(string text, bool textAni)
    {
        if (TextBox == null)
            yield break;

        if (!textAni)
        {
            TextBox.OnComplteText(text);
            yield break;
        }

        yield return StartRoutine(TextBox.OnStartTalk(text, this));
    }

    public void CompleteText() => TextBox.OrNull()?.OnComplteText();

    public void CompleteText(string text) => TextBox.OrNull()?.OnComplteText(text);

    /// <summary>Takes the bottom frame's touches away and fades the whole window out.</summary>
    public IEnumerator Exit()
    {
        if (Owner == null)
            yield break;

        IsLeaving = true;
        foreach (var collider in BottomFrameColliders())
            collider.Enabled = false;

        SoundManager.Instance.PlaySFX(ExitSound, WindowSoundVolume);
        var startAlpha = Owner.Alpha;
        var start = Time.Scaled;
        while (Owner != null && Time.Scaled - start <= FadeSeconds)
        {
            Owner.Alpha = startAlpha * (1 - MathF.Min(1, (Time.Scaled - start) / FadeSeconds));
            yield return null;
        }

        Owner?.Alpha = 0;
    }

    private BoxCollider[] BottomFrameColliders() =>
        GoBottomFrame.OrNull()?.GetComponentsInChildren<BoxCollider>(true) ?? [];

    public bool IsExit() => Owner == null || Owner.Alpha == 0;

    /// <summary>The line offers its skip: one of the two skip buttons stands on screen.</summary>
    public bool IsSkipShown =>
        SkipBtn.OrNull()?.ActiveInHierarchy == true || SkipBtnUnderBar.OrNull()?.ActiveInHierarchy == true;

    /// <summary>The skip button's handler: the skip is taken once, and the running talk hears it.</summary>
    public void OnClickSkip()
    {
        collider_skipBtn?.Enabled = false;
        colliderSkipUnderBar?.Enabled = false;
        if (CutsceneManager.IsValid())
            CutsceneManager.Instance.OnEvent(EventMessageManager.CreateMessage("ClickSkip"), isAutoRemove: true);
    }

    /// <summary>
    /// Makes the skip live again, as a question that it raised was answered no: the talk goes on, and so does the way
    /// out of it.
    /// </summary>
    public void OfferSkipAgain()
    {
        Enable(collider_skipBtn);
        Enable(colliderSkipUnderBar);

        // Through its button where it has one, which takes its own look back with it.
        static void Enable(BoxCollider? collider)
        {
            if (collider == null)
                return;

            if (collider.GetComponent<Button>() is { } button)
                button.IsEnabled = true;
            else
                collider.Enabled = true;
        }
    }

    protected override void Awake()
    {
        Owner = GetComponent<Panel>();
        BackdropAlpha = ScreenBg?.Alpha ?? 0;
        ScreenBg?.Alpha = 0;
        SetSkipBtn(false);
        SetNextBtn(false);
        SetRewardBtn(false);
        collider_skipBtn?.Enabled = true;
        colliderSkipUnderBar?.Enabled = true;
    }

    private TalkImage? Side(bool left) => (left ? LeftChar : RightChar).OrNull();

    private TalkName? Plate(bool left) => TextBox.OrNull()?.Plate(left);
}
