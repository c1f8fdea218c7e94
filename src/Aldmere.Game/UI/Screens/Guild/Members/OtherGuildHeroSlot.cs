/*
 * Init fills one row from a member of another guild, and Awake sets the donation title that is the
 * same for each member. The row only displays: it keeps no reference to the member and sends no
 * messages.
 */
using AldNet;

namespace Aldmere;

/// <summary>One member of another guild, in that guild's information popup.</summary>
public sealed class OtherGuildHeroSlot : Behaviour
{
    private const int WeeklyTitleText = 100001223;
    private const int LevelText = 100001232;
    private const int SeenText = 100001221;
    private const int AgoText = 100012068;
    private const int OnlineText = 100012063;
    /// <summary>
    /// The units GetTimeName is asked to use for the time away; seconds are not among them.
    /// </summary>
    private const TimeFlag AwayUnits = TimeFlag.Minute | TimeFlag.Hour | TimeFlag.Day;

    private static readonly Color AwayColor = new(0.79f, 0.84f, 1f, 1f);
    private static readonly Color OnlineColor = new(0.38f, 1f, 0.52f, 1f);

    [Bind]
    public Picture classIcon = null!;

    [Bind]
    public Label level = null!;

    [Bind]
    public Label characterName = null!;

    [Bind]
    public Label hexCode = null!;

    [Bind]
    public Label lastConnection = null!;

    [Bind]
    public Sprite positionIcon = null!;

    [Bind]
    public Label weeklyDonationTitle = null!;

    [Bind]
    public Label weeklyDonationValue = null!;

    protected override void Awake()
    {
        base.Awake();
        weeklyDonationTitle.Text = WeeklyTitleText.ToText();
    }

    public void Init(CGuildHeroInfo member)
    {
        GuildStateManager.SetClass(classIcon, (eREQUIREMENT_CLASS)member.m_templateID);
        level.Text = string.Format(LevelText.ToText(), member.m_level);
        characterName.Text = member.m_name;
        hexCode.Text = $"#{MathUtils.CidToHexCode((int)member.m_heroIndex)}";
        // Zero passed seconds is what marks a member as online here; m_doConnected is not read.
        // The same flag picks both text and colour, so the two agree.
        var away = member.m_lastLogoutPassedSec != 0;
        lastConnection.Text = away
            ? $"{string.Format(SeenText.ToText(), UIUtility.GetTimeName((int)member.m_lastLogoutPassedSec, AwayUnits))} {AgoText.ToText()}"
            : OnlineText.ToText();
        lastConnection.Color = away ? AwayColor : OnlineColor;
        weeklyDonationValue.Text = GuildStateManager.DonationString(member, isTotal: false);
        // Empties the sprite name first, so the icon of the member shown before is gone when the
        // new one is chosen.
        positionIcon.SpriteName = "";
        GuildStateManager.SetPositionImg(positionIcon, (GuildMemberPositionType)member.m_guildGrade);
    }
}
