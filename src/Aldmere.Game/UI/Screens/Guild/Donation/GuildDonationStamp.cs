namespace Aldmere;

/// <summary>A stamp of the donation popup with a number, which stamps itself once when its animation plays.</summary>
public sealed class GuildDonationStamp : Behaviour
{
    [Bind]
    public Label? Num;

    [Bind]
    public GameObject? Block;

    [Bind]
    public GameObject? Stamp;

    public bool IsPlaying { get; private set; }

    private Tweener? Animation => GetComponent<Tweener>();

    protected override void Awake()
    {
        base.Awake();
        SetStamp(enable: false, force: true);
        Animation?.FinishedHandlers.Add(new EventDelegate(OnAniFinished));
    }

    /// <summary>Shows or hides the stamp; a playing stamp is left alone unless forced.</summary>
    public void SetStamp(bool enable, bool force)
    {
        if (IsPlaying && !force)
            return;

        Block?.SetActive(enable);
        Stamp?.SetActive(enable);
        IsPlaying = false;
    }

    public void PlayAnimation()
    {
        if (Animation is not { } animation)
            return;

        IsPlaying = true;
        animation.PlayForward();
    }

    public void SetNum(int number) => Num?.Text = $"{number}";

    public void OnAniFinished() => IsPlaying = false;
}
