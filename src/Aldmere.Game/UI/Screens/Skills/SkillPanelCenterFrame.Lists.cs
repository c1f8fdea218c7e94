/*
 * Fills one shared row of buttons from either of two sources, with an FSkillInfo for each button
 * that has something to show. MakeSkillList lays the learnt skills out with Places and lets
 * SkillOf choose between learnt, locked and no button. MakeKnightsRaidOverDrives shows the
 * overdrives of the group that eRequirementClass belongs to, so that property has to be set before
 * the call. Both also decide whether the empty notice is shown.
 */
using System.Globalization;
using FSkillInfo = Aldmere.SkillPanelListButton.FSkillInfo;

namespace Aldmere;

// The two lists: the hero's skills, learnt or still locked, and the knights' overdrives of a class group.
public sealed partial class SkillPanelCenterFrame
{
    public const int ActivePlaces = 5;
    public const int PassivePlaces = 3;
    public const int MaxButtons = ActivePlaces + PassivePlaces;
    public const int LevelText = 100001232;
    public const int MaxLevelText = 100020010;
    public const int OverDriveTypeText = 100101097;
    public const int ActiveTypeText = 100098124;
    public const int PassiveTypeText = 100098100;
    private const int NeedKnightsHeroText = 161000144;
    private const int OpenFromLevelText = 34002;
    private const int FirstLevel = 1;

    public void MakeSkillList()
    {
        ShowEmpty(false);
        // The upgrade dot goes out whenever this list is built, whether or not a skill can still
        // be raised.
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.SkillUpgradeAvailable, false);
        var hero = VData.Instance.UserData.GetActor();
        var actives = Places(hero, UserSkillType.ActiveA, ActivePlaces);
        var passives = Places(hero, UserSkillType.BasePassive, PassivePlaces);
        for (var index = 0; index < SkillListButtons.Length; index++)
        {
            var button = SkillListButtons[index];
            var isActive = index < ActivePlaces;
            // Buttons 0 to 4 are active places and 5 to 7 passive ones, so button 6 is passive
            // place 1.
            var place = isActive ? index : index - ActivePlaces;
            var record =
                index >= MaxButtons ? null
                : isActive ? actives[place]
                : passives[place];
            // A slot that the class has no skill for shows no button, rather than what it showed before.
            var shown = index < MaxButtons ? SkillOf(hero, record, isActive, place) : null;
            GameUtility.SetActive(button, shown is not null);
            if (shown is not { } info)
                continue;

            // The index is the button's position in the whole array, not among the shown ones, so
            // hidden slots leave gaps and OnSelectSkill can still match a button by it.
            info.ButtonIndex = index;
            button.Init(ref info);
        }
    }

    public void MakeKnightsRaidOverDrives()
    {
        var shown = Math.Min(SkillListButtons.Length, MaxButtons);
        var user = VData.Instance.UserData;
        for (var index = 0; index < SkillListButtons.Length; index++)
        {
            var button = SkillListButtons[index];
            var heroClass = eRequirementClass.GetGroupClassByIndex(index);
            var overdrive = index < shown ? KnightsData.GetKnightsRaidOverDrive(heroClass) : null;
            // A class without an overdrive shows no button, rather than what the button showed before.
            GameUtility.SetActive(button, overdrive?.SkillActive is not null);
            if (overdrive is null || overdrive.SkillActive is not { } row)
                continue;

            // A class that the user has no hero of keeps its button, but locked and with the
            // reason in LimitString.
            var isOwned = user.ContainMyHero(heroClass);
            var info = new FSkillInfo
            {
                ButtonIndex = index,
                SkillGroupID = overdrive.SkillGroupID,
                SkillLevel = overdrive.SkillLevel,
                SkillType = eSKILL_TYPE.KnightsOverDrive,
                TitleString = heroClass.ToClassName(),
                DescriptionString = $"{Level(overdrive.SkillLevel)}\n{row.name_string.ToText()}",
                TypeString = OverDriveTypeText.ToText(),
                TypeStringColor = GameUtility.GetColor(eUICOLOR.YELLOW),
                LimitString = isOwned ? "" : NeedKnightsHeroText.ToText(),
                UpgradeState = isOwned ? FSkillInfo.State.CanUpgrade : FSkillInfo.State.LockedKnightsSkill,
            };
            button.Init(ref info);
        }

        // Read after the loop has set each button, so the notice appears only when no class of the
        // group gave an overdrive.
        ShowEmpty(!SkillListButtons.Any(button => button.GameObject.ActiveSelf));
    }

    /// <summary>Says why the list is empty: only the knights' list can be.</summary>
    private void ShowEmpty(bool isEmpty) => GameUtility.SetActive(GoEmpty, isEmpty);

    /// <summary>
    /// Returns exactly count places, so that the caller can index each of them: two learnt actives
    /// out of five leave places 2 to 4 null, a longer array is cut, and a type that the hero has no
    /// entry for gives only nulls.
    /// </summary>
    private static CHeroSkillInfo?[] Places(ActorData hero, UserSkillType type, int count)
    {
        var places = new CHeroSkillInfo?[count];
        if (hero.SkillDict.GetValueOrDefault(type) is { } learnt)
            Array.Copy(learnt, places, Math.Min(learnt.Length, count));

        return places;
    }

    /// <summary>What a slot's button shows: the learnt skill, or the slot's first level while it is locked.</summary>
    private static FSkillInfo? SkillOf(ActorData hero, CHeroSkillInfo? record, bool isActive, int place)
    {
        var typeText = isActive ? ActiveTypeText : PassiveTypeText;
        var info = new FSkillInfo
        {
            SkillType = isActive ? eSKILL_TYPE.ACTIVE : eSKILL_TYPE.PASSIVE,
            TypeStringColor = isActive ? GameUtility.GetColor(eUICOLOR.YELLOW) : passiveTypeStringColor,
        };
        var row = DataManagerHelper.GetSkillData(record);
        // A record alone is not enough: its data row must exist and the hero must have reached the
        // row's level. A hero of level 29 with a row that needs 30 falls through to the locked
        // display.
        if (record is not null && row is not null && hero.level >= row.need_Upgrade_Pc_Level)
        {
            info.TitleString = row.upgrade_Boolean ? Level(record.m_skillLevel) : MaxLevelText.ToText();
            info.DescriptionString = row.name_string.ToText();
            // An overdrive takes one of the active places, so only its type text differs;
            // SkillType stays ACTIVE.
            var isOverDrive = isActive && record.m_skillType == eSKILL_TYPE.OVER_DRIVE_SKILL;
            info.TypeString = (isOverDrive ? OverDriveTypeText : typeText).ToText();
            info.LimitString = "";
            // Set for a skill at its highest level too, so here the state tells learnt from
            // locked, not whether another level exists.
            info.UpgradeState = FSkillInfo.State.CanUpgrade;
            info.SkillGroupID = record.m_skillGroupID;
            info.SkillLevel = record.m_skillLevel;
            return info;
        }

        var mode = isActive ? SkillStateMode.ActiveA : SkillStateMode.Job1;
        var group = SkillStateManager.GetSkillGroupIndex(mode, place);
        // No data for the slot means no button: the null makes MakeSkillList hide it.
        if (SkillStateManager.GetSkillData(mode, place, record) is not { } first)
            return null;

        // The higher of the two levels counts: a slot that opens at 20 with a skill that needs 25
        // names 25. A hero already at that level gets no limit text, yet the slot stays Locked.
        var needLevel = Math.Max(SkillStateManager.GetSkillClassOpenLevel(mode, place), first.need_Upgrade_Pc_Level);
        info.LimitString = hero.level >= needLevel ? "" : OpensAt(needLevel);
        info.TitleString = Level(FirstLevel);
        info.DescriptionString = first.name_string.ToText();
        info.TypeString = typeText.ToText();
        info.SkillGroupID = group;
        info.SkillLevel = FirstLevel;
        info.UpgradeState = FSkillInfo.State.Locked;
        return info;
    }

    private static string Level(int level) => string.Format(CultureInfo.InvariantCulture, LevelText.ToText(), level);

    /// <summary>Why a locked skill is locked: a bare level under its own level would read as a second level.</summary>
    private static string OpensAt(int level) =>
        string.Format(CultureInfo.InvariantCulture, OpenFromLevelText.ToText(eSTRING_TYPE.UI), level);
}
