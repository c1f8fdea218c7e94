/*
 * Runs two click flows that each end in a server request. A learn click passes its checks in a
 * fixed order (current level, next level, price, skill points, stones), and the first that fails
 * ends it before the question opens. A reset click checks only the skill level and the rubies
 * held. The accept callbacks read Info when the player answers, not when the question was asked,
 * so the selection at that moment decides what is sent.
 */
using System.Globalization;
using AldNet.Launcher;
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

// Raising and resetting the shown skill: what is checked here, the question asked, and the request sent.
public sealed partial class SkillPanelRightFrame
{
    private const int ShortOfSkillPointsText = 98134;
    private const int ShortOfStonesText = 98133;
    private const int ShortOfKnightsPointsText = 98135;
    private const int LearnQuestionText = 98139;
    private const int ResetQuestionText = 98138;
    private const int HeroLevelNeededText = 741061;
    private const int FirstResettableLevel = 2;
    private const int CurrentHero = 0;

    /// <summary>
    /// Both accept callbacks test this first; on another server they return without a message and
    /// send nothing.
    /// </summary>
    private static bool IsOnGameServer =>
        NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle)
        || NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Raid);

    public void OnClickLearnSkill()
    {
        if (SelectBtn == null || Row is not { } row || Info.IsEmpty)
            return;

        // Tests the shown row's own hero level and ends the click silently, unlike the next
        // level's test, which names the level needed.
        if (IsBelowLevel(row))
            return;

        if (NextLevelOutOfReach(row) is { } next)
        {
            var needed = next.need_Upgrade_Pc_Level.ToString(CultureInfo.InvariantCulture);
            UIManager.Instance.AlertPopupState(string.Format(HeroLevelNeededText.ToText(eSTRING_TYPE.UI), needed));
            return;
        }

        if (!HoldsPrice(row.skill_type, row.need_Upgrade_Gold, User.Gold, KnightsData.KnightsPoint))
        {
            if (row.skill_type == eSKILL_TYPE.KnightsOverDrive)
                UIManager.Instance.AlertPopupState(ShortOfKnightsPointsText.ToText(eSTRING_TYPE.UI));
            else
                UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.GOLD);

            return;
        }

        var ui = UIManager.Instance;
        if (User.SkillPoint < row.need_Upgrade_Point)
        {
            ui.AlertPopupState(ShortOfSkillPointsText.ToText(eSTRING_TYPE.UI));
            return;
        }

        var stones = VData.Instance.AvatarInvenMng.GetInvenCount(row.need_Upgrade_Item, true);
        // An item id below 1 means the row asks for no stones, so the count is not compared.
        if (row.need_Upgrade_Item >= 1 && stones < row.need_Upgrade_Item_Count)
        {
            ui.AlertPopupState(ShortOfStonesText.ToText(eSTRING_TYPE.UI), OkCallback: CallbackOpenSuddenPackageSkill);
            return;
        }

        ui.AlertPopupState(LearnQuestionText.ToText(eSTRING_TYPE.UI), BUTTONTYPE.YESORNO, CallbackAcceptLearnSkill);
    }

    public void CallbackAcceptLearnSkill()
    {
        if (Info.IsEmpty || !IsOnGameServer)
            return;

        var heroClass = Row?.requirement_class ?? 0;
        // The server gets 0 for the current hero and the roster index for another owned hero. A
        // class with no owned hero also falls back to 0.
        var heroId =
            heroClass == User.GetActor().pClass ? CurrentHero
            : User.ContainMyHero(heroClass) ? (int)User.GetMyHeroIndex(heroClass)
            : CurrentHero;
        // The level sent is the one wanted, not the one held: a skill shown at level 3 asks for 4.
        NetworkManager
            .Instance.RequestSkillLevelUp(Info.SkillGroupID, Info.SkillLevel + 1, Info.SkillType, heroId)
            .WrapNetworkErrors();
    }

    public void OnClickResetSkill()
    {
        // A skill at level 1 has nothing to give back, so resetting starts at level 2.
        if (SelectBtn == null || Info.IsEmpty || Info.SkillLevel < FirstResettableLevel)
            return;

        var price = BasisType.NeedSkillResetRuby.GetInt();
        if (User.Ruby < price)
        {
            UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.RUBY);
            return;
        }

        UIManager.Instance.AlertPopupStateWithPrice(
            ResetQuestionText.ToText(eSTRING_TYPE.UI),
            eREWARD_TYPE.RUBY,
            price,
            BUTTONTYPE.YESORNO,
            CallbackAcceptResetSkill
        );
    }

    public void CallbackAcceptResetSkill()
    {
        if (!IsOnGameServer)
            return;

        NetworkManager.Instance.RequestSkillInit(Info.SkillGroupID).WrapNetworkErrors();
    }

    /// <summary>Short of skill stones: an offer of them, when the shop has one.</summary>
    public void CallbackOpenSuddenPackageSkill() => SuddenPackageDataManager.Instance.OnLeakSkillStone();

    /// <summary>
    /// The next level, when its hero level (shown in red beside it) is not reached yet: the press says so at once, and
    /// asks nothing that the server would refuse.
    /// </summary>
    private SkillActiveData? NextLevelOutOfReach(SkillActiveData row)
    {
        // Null means that this check raises no objection, not that a next level exists; the click
        // then goes on to the price.
        if (!row.upgrade_Boolean)
            return null;

        var next = DataManagerHelper.GetSkillData(row.grade_Group, row.level + 1);
        return next is not null && !IsRequirementMet(next, Info.SkillType) ? next : null;
    }

    /// <summary>A knights overdrive needs its own class's hero to be high enough; any other, the current hero.</summary>
    private static bool IsBelowLevel(SkillActiveData row)
    {
        if (row.skill_type != eSKILL_TYPE.KnightsOverDrive)
            return User.GetActor().level < row.need_Upgrade_Pc_Level;

        // When no actor is found for the class, the pattern fails and the result is false, so this
        // test does not stop the click.
        return User.GetMyHeroActorOrNull(row.requirement_class) is { } owner && owner.level < row.need_Upgrade_Pc_Level;
    }
}
