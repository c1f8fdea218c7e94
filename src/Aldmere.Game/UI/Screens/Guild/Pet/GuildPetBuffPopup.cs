/*
 * Fills three labels from two sources: the buff's name and bonus come from the game tables through
 * GuildPetValues, while only the remaining time comes from the guild's packet.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>The buff popup's view: the guild's pet buff, its bonus and the minutes it still runs.</summary>
public sealed class GuildPetBuffPopup : UIBase
{
    private const int MinutesText = 100007981;
    private const int SecondsPerMinute = 60;

    [Bind]
    public Label buffName = null!;

    [Bind]
    public Label buffOption = null!;

    [Bind]
    public Label buffTime = null!;

    public void Init(GuildBuffInfoPacket? packet)
    {
        buffName.Text = GuildPetValues.BuffName;
        buffOption.Text = GuildPetValues.BuffOption;
        // A missing packet counts as 0 seconds and shows 0 minutes; 120 seconds show 2.
        var minutes = (packet?.BuffRemainSec ?? 0) / SecondsPerMinute;
        buffTime.Text = string.Format(CultureInfo.CurrentCulture, MinutesText.ToText(), minutes);
    }

    public void ConfirmPopup() { }

    public void ClosePopup() => UIStateManager.SendEventMessage("ClosePopup");
}
