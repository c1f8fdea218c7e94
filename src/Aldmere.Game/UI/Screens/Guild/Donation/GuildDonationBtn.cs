namespace Aldmere;

/// <summary>
/// A donation button that counts down to its kind's next day: while its cover is on it shows when the donations
/// start again, and once the wait runs out it offers the day's count once more.
/// </summary>
public sealed class GuildDonationBtn : Behaviour
{
    private const int CountText = 100001253;
    private const int ResetHourText = 100066136;

    [Bind]
    public Sprite Block = null!;

    [Bind]
    public Label[] DonatioUp = [];

    [Bind]
    public Label[] DonatioDown = [];

    /// <summary>The kind of donation, 0 to 2.</summary>
    public int BtnIndex;

    public CoolTime? RemainTimer;

    /// <summary>Starts a wait of so many seconds, unless one of that length runs already.</summary>
    public void SetTime(float seconds)
    {
        if (RemainTimer is { } running && running.TotalTime == seconds)
            return;

        RemainTimer = new CoolTime();
        RemainTimer.SetTime(seconds);
    }

    public void ToggleBtn(bool on) => Block.Enabled = !on;

    public void SetBtnText(string text, bool up)
    {
        foreach (var label in up ? DonatioUp : DonatioDown)
            label.Text = text;
    }

    public void ResetBtnText()
    {
        ToggleBtn(true);
        SetBtnText(string.Format(CountText.ToText(), BasisType.MaxGuildDonationPerButton.GetInt(BtnIndex)), up: true);
    }

    public void SetDate() =>
        SetBtnText(string.Format(ResetHourText.ToText(), BasisType.GuildDonationResetTime.GetInt()), up: true);

    protected override void Update()
    {
        base.Update();
        if (RemainTimer is not { } timer || !Block.Enabled)
            return;

        timer.TimeUpdate();
        SetDate();
        if (timer.IsCool)
            ResetBtnText();
    }
}
