/*
 * Init takes a snapshot of the guild and the hero's pets, sets banners and title from it, and
 * starts the routine that decides which button or countdown shows. The routine works from the
 * fields Init filled, so they must be set before it starts. After the guild's buff, the hero's
 * pets or the taken flag change, Init has to run again for the panel to follow.
 */
using System.Collections;
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The guild pet panel on the member page: a hero with a limited pet is offered to lend it; any other member sees the
/// guild's pet buff and takes it once a day, after a countdown to the moment his guild lets him.
/// </summary>
public sealed class GuildPetInfo : Behaviour
{
    private const int OwnerTitleText = 100100079;
    private const int BuffRunningTitleText = 100100080;
    private const int NoBuffTitleText = 100100081;
    private const int ReceivedText = 7507;
    private const int ReceiveText = 100085;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;
    private const float CountdownStep = 1;

    [Bind]
    public GameObject bannerNone = null!;

    [Bind]
    public GameObject bannerBuff = null!;

    [Bind]
    public Label labelTitle = null!;

    [Bind]
    public GameObject goRegist = null!;

    [Bind]
    public VButton btnBuff = null!;

    [Bind]
    public Label labelBuff = null!;

    [Bind]
    public GameObject goHelpOwner = null!;

    [Bind]
    public GameObject goHelpMember = null!;

    /// <summary>
    /// Measured in seconds on the clock of Time.RealtimeSinceStartup, not as a time of day; 0 when
    /// there is no guild.
    /// </summary>
    public int unlockTime { get; private set; }

    public bool hasLimitPet { get; private set; }

    public bool petRegisted { get; private set; }

    private Routine? buttonRoutine;

    public void Init()
    {
        var guild = GuildStateManager.Instance.InGuildInfo;
        unlockTime = guild?.m_guildPetUnlockTime ?? 0;
        hasLimitPet = VData.Instance.AvatarInvenMng.GetLimitPetList().Count > 0;
        // True only with a buff packet that has at least 1 second left; a missing guild, a missing
        // packet and a run-out buff all give false.
        petRegisted = guild?.m_guildBuffPacket is { BuffRemainSec: >= 1 };
        bannerNone.SetActive(!petRegisted);
        bannerBuff.SetActive(petRegisted);
        labelTitle.Text = TitleText().ToText();
        // The earlier countdown is stopped first; otherwise two routines would write to the same
        // button and label after a second Init.
        StopRoutine(buttonRoutine);
        buttonRoutine = StartRoutine(CheckButtons());
    }

    private int TitleText()
    {
        // Owning a limited pet outranks the buff's state, here as in CheckButtons and OnClickHelp.
        if (hasLimitPet)
            return OwnerTitleText;

        return petRegisted ? BuffRunningTitleText : NoBuffTitleText;
    }

    public IEnumerator CheckButtons()
    {
        // A pet owner gets the lending button alone, and the routine ends at once without any
        // countdown.
        if (hasLimitPet)
        {
            goRegist.SetActive(true);
            btnBuff.GameObject.SetActive(false);
            labelBuff.GameObject.SetActive(false);
            yield break;
        }

        goRegist.SetActive(false);
        // Read once, before the wait: a flag that changes during the countdown does not alter the
        // text or the dimming.
        var received = VData.Instance.UserData.ReceiveGuildPetBuff;
        btnBuff.SetLabelText(received ? ReceivedText : ReceiveText);
        // Dimmed if the buff was already taken or if none is running, so the button may appear
        // after the countdown and still be dim.
        btnBuff.SetActiveDim(received || !petRegisted);
        while (!IsUnlocked())
        {
            btnBuff.GameObject.SetActive(false);
            labelBuff.GameObject.SetActive(true);
            // The remainder is worked out afresh from the clock on each pass, so late steps do not
            // add up to a drift.
            labelBuff.Text = CountdownText(unlockTime - Time.RealtimeSinceStartup);
            yield return new WaitForSeconds(CountdownStep);
        }

        btnBuff.GameObject.SetActive(true);
        labelBuff.GameObject.SetActive(false);
    }

    private bool IsUnlocked() => Time.RealtimeSinceStartup > unlockTime;

    /// <summary>Hours, minutes and seconds, two digits each at least, apart by colons.</summary>
    public static string CountdownText(float remaining)
    {
        // The cast drops the fraction: 3725.9 becomes 3725, which is 1 hour, 125 / 60 = 2 minutes
        // and 5 seconds, or 01:02:05. Hours do not roll over into days, so 90000 gives 25:00:00.
        var seconds = (int)remaining;
        return string.Join(
            ":",
            (seconds / SecondsPerHour).ToString("D2", CultureInfo.InvariantCulture),
            (seconds % SecondsPerHour / SecondsPerMinute).ToString("D2", CultureInfo.InvariantCulture),
            (seconds % SecondsPerMinute).ToString("D2", CultureInfo.InvariantCulture)
        );
    }

    public void OnClickHelp()
    {
        if (hasLimitPet)
            goHelpOwner.SetActive(true);
        else
            goHelpMember.SetActive(true);
    }

    public void OnCloseHelpOwner() => goHelpOwner.SetActive(false);

    public void OnCloseHelpMember() => goHelpMember.SetActive(false);
}
