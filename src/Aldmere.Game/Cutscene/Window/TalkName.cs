namespace Aldmere;

/// <summary>One talker's name plate: a class name over the name, each with its own animations.</summary>
public class TalkName : Behaviour
{
    [Bind]
    public Label? ClassName;

    [Bind]
    public new Label? Name;

    [Bind]
    public Sprite? SpriteBG;

    [Bind]
    public UISmoother? Appear;

    [Bind]
    public UISmoother? Disappear;

    [Bind]
    public UISmoother? CutoutDisappear;

    [Bind]
    public UISmoother? Cutin;

    [Bind]
    public UISmoother? Cutout;

    [Bind]
    public UISmoother[] SubAppears = [];

    [Bind]
    public UISmoother[] SubDisappears = [];

    [Bind]
    public UISmoother[] SubCutoutDisappears = [];

    [Bind]
    public UISmoother[] SubCutins = [];

    [Bind]
    public UISmoother[] SubCutouts = [];

    public bool IsAppear { get; private set; }

    public bool IsCutin { get; private set; }

    /// <summary>A name of two lines or more is a class name over a name; further lines are dropped.</summary>
    public static (string ClassName, string Name) Split(string text)
    {
        var parts = text.Split('\n');
        return parts.Length >= 2 ? (parts[0], parts[1]) : ("", text);
    }

    /// <summary>
    /// Names the talker. A plate that was not yet shown comes with its names set, whole: it never stands empty while
    /// they come, nor lets the talker's portrait show through it.
    /// </summary>
    public IEnumerator OnStart(string className, string name)
    {
        ClassName?.Text = className;
        Name?.Text = name;
        ShowPlate(true);
        if (!IsAppear)
            yield return Play(SubAppears, Appear);

        IsAppear = true;
        IsCutin = true;
    }

    public IEnumerator OnCutin()
    {
        if (IsCutin)
            yield break;

        if (Name != null)
            yield return Play(SubCutins, Cutin);

        IsCutin = true;
    }

    public IEnumerator OnCutout()
    {
        if (!IsCutin)
            yield break;

        if (Name != null)
            yield return Play(SubCutouts, Cutout);

        IsCutin = false;
    }

    public IEnumerator OnEnd()
    {
        if (IsAppear)
        {
            yield return IsCutin ? Play(SubDisappears, Disappear) : Play(SubCutoutDisappears, CutoutDisappear);
        }

        ShowPlate(false);
        IsAppear = false;
        IsCutin = false;
    }

    public IEnumerator StartFade(UISmoother? smoother, params GameObject[] objects)
    {
        if (smoother != null)
            yield return StartRoutine(smoother.StartFade(objects));
    }

    public IEnumerator StartFade(UISmoother[] smoothers, params GameObject[] objects)
    {
        foreach (var smoother in smoothers)
        {
            if (smoother != null)
                yield return StartRoutine(smoother.StartFade(objects));
        }
    }

    /// <summary>
    /// Shows or hides the plate with its labels. It shows only while it names a talker, so that a window still waiting
    /// for its first talker shows no empty plate.
    /// </summary>
    public void ShowPlate(bool shown) => SpriteBG?.Alpha = shown ? 1 : 0;

    protected override void Awake()
    {
        ClassName?.Text = "";
        Name?.Text = "";
        IsAppear = false;
        ShowPlate(false);
    }

    /// <summary>The class name's presets run alongside; the name's own is waited for.</summary>
    private Routine? Play(UISmoother[] subs, UISmoother? main)
    {
        if (ClassName != null)
            StartRoutine(StartFade(subs, ClassName.GameObject));

        return Name == null ? null : StartRoutine(StartFade(main, Name.GameObject));
    }
}
