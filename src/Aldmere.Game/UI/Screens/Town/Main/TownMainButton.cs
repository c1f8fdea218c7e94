/*
 * Dims a town menu button by its type and tells the player why when the dimmed button is clicked.
 * SetBtnDimAndEventTag runs IsDimmed over the player's state at the moment of the call and hands
 * the result to ChangeDim. OnDimButtonClick then picks its alert from the type alone, apart from
 * the skill lock, which it checks again. The merchant stall's condition and its alert both read
 * MerchantStallLevel, so they cannot name different levels.
 */
using Type = Aldmere.TownMainButton.ButtonType;

namespace Aldmere;

/// <summary>A button of the town's main menu; its type decides what a click does and when it is dimmed.</summary>
public sealed partial class TownMainButton : BaseTownButton
{
    private const int SkillLockedText = 100200027;
    private const int GuildLockedText = 40000079;
    private const int TicketStallLevelText = 151000130;
    private const int MerchantStallLevelText = 151000131;
    private const int MerchantStallHeroText = 151000129;
    private const int StrengthenLockedText = 40000172;
    private const int TicketStallLevelSeq = 1;
    private const int MerchantStallLevelSeq = 0;

    public ButtonType buttonType { get; set; }

    [Bind]
    public GameObject? GoAttributeNoti;

    private static ExhibitionData Exhibition => VData.Instance.ExhibitionData;

    private static int MerchantStallLevel => BasisType.StallAvailableLevel.GetInt(MerchantStallLevelSeq);

    public void ChangeAttributeNotiActive(bool active) => GameUtility.SetActive(GoAttributeNoti, active);

    /// <summary>
    /// The text is written even when the mark is being hidden; with no mark, or no label inside it,
    /// the text is dropped.
    /// </summary>
    public void ChangeAttributeNotiActiveWithString(bool active, string text)
    {
        ChangeAttributeNotiActive(active);
        if (GoAttributeNoti != null && GoAttributeNoti.GetComponentInChildren<Label>(true) is { } label)
            label.Text = text;
    }

    /// <summary>Works out the dim cover from where the player stands.</summary>
    public void SetBtnDimAndEventTag() => ChangeDim(IsDimmed());

    /// <summary>
    /// A type without an arm counts as open. EQUIP_STRENGTHEN is one of these, so a dim on it has
    /// to come through ChangeDim from elsewhere, such as the NotiActiveMainButtonDim event.
    /// </summary>
    private bool IsDimmed() =>
        buttonType switch
        {
            Type.SKILL => IsSkillLocked(),
            Type.GUILD => IsDimmedByTutorial(TownTutorials.Guild, row => HeroLevel < row.tutorial_conditon_count),
            Type.ADVENTURER => !VData.Instance.UserData.isUpgradeSkill,
            Type.OPEN_TICKET_STALL or Type.EXCHANGE => !Exhibition.IsTicketAvailable,
            Type.OPEN_MERCHANT_STALL => !IsMerchant(VData.Instance.UserData.GetActor())
                || HeroLevel < MerchantStallLevel,
            _ => false,
        };

    private static bool IsMerchant(ActorData hero) => hero.pClass == eREQUIREMENT_CLASS.MERCHANT;

    /// <summary>Says why the button is dimmed.</summary>
    public void OnDimButtonClick()
    {
        switch (buttonType)
        {
            case Type.SKILL when IsSkillLocked():
                Alert(SkillLockedText.ToText());
                break;
            case Type.GUILD:
                Alert(TownTutorials.GuildLockedLine(GuildLockedText, eSTRING_TYPE.UI));
                break;
            case Type.OPEN_TICKET_STALL:
                var level = BasisType.StallAvailableLevel.GetInt(TicketStallLevelSeq);
                Alert(string.Format(TicketStallLevelText.ToText(), level, level), isProtectClose: true);
                break;
            case Type.OPEN_MERCHANT_STALL:
                Alert(string.Format(MerchantStallText().ToText(), MerchantStallLevel), isProtectClose: true);
                break;
            case Type.EQUIP_STRENGTHEN:
                Alert(StrengthenLockedText.ToText(eSTRING_TYPE.UI));
                break;
        }
    }

    /// <summary>
    /// Tells a level that is too low from the wrong hero being played. With a required level of 30,
    /// a merchant in play gets the level text, and so does a player with no merchant or one at
    /// level 20. Only a player whose merchant is 30 or higher but not in play gets the hero text.
    /// </summary>
    private static int MerchantStallText()
    {
        var user = VData.Instance.UserData;
        if (IsMerchant(user.GetActor()))
            return MerchantStallLevelText;

        if (
            !user.ContainMyHero(eREQUIREMENT_CLASS.MERCHANT)
            || user.GetMyHeroActorOrNull(eREQUIREMENT_CLASS.MERCHANT) is not { } merchant
        )
            return MerchantStallLevelText;

        return merchant.level < MerchantStallLevel ? MerchantStallLevelText : MerchantStallHeroText;
    }
}
