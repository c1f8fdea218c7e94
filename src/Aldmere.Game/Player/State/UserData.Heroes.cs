/*
 * Keeps two lookups of the account's characters, by index and by class, and answers ownership and
 * level questions from them. SetMyHeroActor fills both and ClearMyHeroIndexInfo empties both, so
 * they should be changed through these two. The current character is found differently: HeroIndex
 * is looked up in VData's actor registry. InitMyActor sets that index, registers the character and
 * then copies the account's amounts. The default and preview methods build characters for display
 * that enter neither lookup.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

// The account's own characters, indexed by character index and by class over the character registry.
public sealed partial class UserData
{
    /// <summary>
    /// Slots 0 to 5, each cast straight to eEQUIP_SLOT.
    /// </summary>
    private const int EquipSlotsOfDefaults = 6;
    private const int DefaultFaceNumber = 1;
    private const int NoCharacter = -1;
    private const int FirstSkillLevel = 1;

    /// <summary>
    /// Keyed by the character's long index cut to an int; every lookup has to cut it the same way.
    /// </summary>
    private readonly Dictionary<int, ActorData> myHeroes = [];
    /// <summary>
    /// Holds one character per class, so a later one of the same class takes the place of the
    /// earlier.
    /// </summary>
    private readonly Dictionary<eREQUIREMENT_CLASS, ActorData> classDic = [];

    public Dictionary<eREQUIREMENT_CLASS, bool> MyHeroOpeningDict { get; } = [];

    public IEnumerable<ActorData> MyHeroes => myHeroes.Values;

    public bool IsCreateHero => myHeroes.Count > 0;

    /// <summary>The current character; a new empty one when the registry holds none, so never null.</summary>
    public ActorData GetActor() => GetActorOrNull() ?? new ActorData();

    /// <summary>
    /// Null before VData exists or while the registry has nothing under HeroIndex. GetActor hides
    /// that behind a fresh object on each call, and what is written to such an object is lost; use
    /// this or TryGetActor where the difference matters.
    /// </summary>
    public ActorData? GetActorOrNull() => VData.IsValid() ? VData.Instance.ActorMng.GetActor(HeroIndex) : null;

    public bool TryGetActor([NotNullWhen(true)] out ActorData? actor)
    {
        actor = GetActorOrNull();
        return actor is not null;
    }

    /// <summary>Enters one of the account's characters into the two indexes.</summary>
    public void SetMyHeroActor(ActorData? actor)
    {
        if (actor is null)
            return;

        // The unchecked cast keeps the low 32 bits instead of throwing on a large index:
        // 4294967301 becomes 5. ContainMyHero cuts its argument alike.
        myHeroes[unchecked((int)actor.index)] = actor;
        // NONE and ALL name no single class, so such a character is found by index only.
        if (actor.pClass is not (eREQUIREMENT_CLASS.NONE or eREQUIREMENT_CLASS.ALL))
            classDic[actor.pClass] = actor;
        // Once a raised skill has been seen the flag stays set, so later characters need no scan.
        if (!isUpgradeSkill)
            SkillLevelUpCheck(actor);
    }

    public bool ContainMyHero(long index) => myHeroes.ContainsKey(unchecked((int)index));

    public bool ContainMyHero(eREQUIREMENT_CLASS heroClass) => classDic.ContainsKey(heroClass);

    /// <summary>
    /// Gives -1 for a class the account does not own.
    /// </summary>
    public long GetMyHeroIndex(eREQUIREMENT_CLASS heroClass) =>
        classDic.TryGetValue(heroClass, out var actor) ? actor.index : NoCharacter;

    /// <summary>
    /// An unowned class yields the type's default value rather than an error, so check
    /// ContainMyHero first where that matters.
    /// </summary>
    public P_UserData GetMyHeroData(eREQUIREMENT_CLASS heroClass) =>
        classDic.TryGetValue(heroClass, out var actor) ? actor.user : default;

    public ActorData? GetMyHeroActorOrNull(eREQUIREMENT_CLASS eClass) => classDic.GetValueOrDefault(eClass);

    public ActorData? GetMyHeroActorOrNull(int heroClass) => GetMyHeroActorOrNull((eREQUIREMENT_CLASS)heroClass);

    /// <summary>The account's character of a class; no default is ever built here.</summary>
    public ActorData? GetMyHeroActorOrDefault(eREQUIREMENT_CLASS heroClass, bool isNetwork) =>
        GetMyHeroActorOrNull(heroClass);

    public bool HasAnyMyActor(Func<ActorData, bool>? predicate) =>
        predicate is not null && myHeroes.Values.Any(predicate);

    /// <summary>
    /// With no characters at all this is true for any predicate, as All is on an empty sequence; a
    /// null predicate gives false.
    /// </summary>
    public bool IsAllMyActor(Func<ActorData, bool>? predicate) =>
        predicate is not null && myHeroes.Values.All(predicate);

    /// <summary>The highest level among the own characters of the player state's account.</summary>
    public int MaximumCharLevel => VData.Instance.UserData.HighestLevelInAccount;

    /// <summary>
    /// DefaultIfEmpty supplies a 0 for an account without characters, where Max alone would throw.
    /// </summary>
    public int HighestLevelInAccount => myHeroes.Values.Select(actor => actor.level).DefaultIfEmpty().Max();

    /// <summary>
    /// Tests whether the class's number is also defined in the group's enum, so the group enums
    /// must share their numbers with eREQUIREMENT_CLASS.
    /// </summary>
    public bool HasCharacterGroup1 => myHeroes.Values.Any(actor => Enum.IsDefined((eGroup1_CLASS)actor.pClass));

    public bool HasCharacterGroup2 => myHeroes.Values.Any(actor => Enum.IsDefined((eGroup2_CLASS)actor.pClass));

    /// <summary>Every selectable class: the first group, then the second.</summary>
    public static List<eREQUIREMENT_CLASS> GetMyCharacterList() =>
        [
            .. Enum.GetValues<eGroup1_CLASS>().Select(heroClass => (eREQUIREMENT_CLASS)heroClass),
            .. Enum.GetValues<eGroup2_CLASS>().Select(heroClass => (eREQUIREMENT_CLASS)heroClass),
        ];

    /// <summary>
    /// Empties the two lookups only; HeroIndex, the opening flags and isUpgradeSkill keep their
    /// values.
    /// </summary>
    public void ClearMyHeroIndexInfo()
    {
        myHeroes.Clear();
        classDic.Clear();
    }

    public void SetMyHeroClearOpeningTutorial(eREQUIREMENT_CLASS heroClass, bool isClear) =>
        MyHeroOpeningDict[heroClass] = isClear;

    /// <summary>
    /// Unlike the overload that takes the enum, this one drops NONE and ALL, so a raw template
    /// number can be passed in.
    /// </summary>
    public void SetMyHeroClearOpeningTutorial(int heroClass, bool isClear)
    {
        if ((eREQUIREMENT_CLASS)heroClass is not (eREQUIREMENT_CLASS.NONE or eREQUIREMENT_CLASS.ALL))
            SetMyHeroClearOpeningTutorial((eREQUIREMENT_CLASS)heroClass, isClear);
    }

    /// <summary>Notes that some own character has raised an active or base passive skill.</summary>
    public void SkillLevelUpCheck(ActorData actor)
    {
        // Level 1 is what a skill gets when it is unlocked, so only level 2 and up counts as
        // raised. The pattern also passes over null entries.
        var raised = actor
            .SkillDict[UserSkillType.ActiveA]
            .Concat(actor.SkillDict[UserSkillType.BasePassive])
            .Any(skill => skill is { m_skillLevel: > FirstSkillLevel });
        if (raised)
            isUpgradeSkill = true;
    }

    /// <summary>Installs the character that has just signed in or entered a chapter, with the account's amounts.</summary>
    public void InitMyActor(CMyHeroInfo heroInfo, bool isNetwork)
    {
        // Set first, because GetActor finds the current character through it, and
        // SetActionPointData below relies on that.
        HeroIndex = heroInfo.m_index;
        var record = new P_UserData
        {
            m_index = heroInfo.m_index,
            m_accountIndex = heroInfo.m_accountIndex,
            m_name = heroInfo.m_name,
            m_templateID = heroInfo.m_templateID,
            m_job = heroInfo.m_job,
            m_job_level = heroInfo.m_jobLevel,
            m_face = heroInfo.m_face,
            m_level = heroInfo.m_level,
            m_exp = heroInfo.m_exp,
            m_guildID = heroInfo.m_guildID,
            m_currentCardQuickSlot = heroInfo.m_currentCardQuickSlot,
            m_itemEquip = NetworkManager.GetPItemList(heroInfo.m_itemEquip),
            m_cardEquip = NetworkManager.GetPItemList(heroInfo.m_cardEquip),
            m_skillList = heroInfo.m_skillList,
            isCostumeSkinVisible = heroInfo.isCostumeSkinVisible,
            isWeaponSkinVisible = heroInfo.isWeaponSkinVisible,
            m_shortGuildInfo = heroInfo.m_shortGuildInfo,
            m_tutorialIndex = heroInfo.m_tutorialIndex,
            m_did_play_opening = heroInfo.m_didPlayOpening,
            m_pvp_grade = heroInfo.m_pvp_grade,
            m_pvp_exp = heroInfo.m_pvp_exp,
            m_pvp_rank_point = heroInfo.m_pvp_rank_point,
            LastNameChangedTime = heroInfo.LastNameChageTime,
        };
        // Registers the character before the amounts are copied, since the maximum of action
        // points is read from its level.
        VData.Instance.ActorMng.SetActor(record, default, isNetwork);

        Gold = heroInfo.m_gold;
        Ruby = heroInfo.m_ruby;
        Diamond = heroInfo.m_diamond;
        BlueMirel = heroInfo.m_blueMirel;
        MintPoint = heroInfo.m_mint_point;
        MintToken = heroInfo.m_mint_token;
        TowerOfChallengeTicket = heroInfo.m_towerOfChallengeTicket;
        // Daily dungeon tickets live in DailyDungeonDataInfo, not in this class; the
        // character-update block writes to the same place.
        DailyDungeonDataInfo.nTickets = heroInfo.m_dailyDungeonTicket;
        WorldBossTicket = heroInfo.m_worldBossTicket;
        GuildPoint = heroInfo.GuildPoint;
        NftDailyPoint = heroInfo.nft_daily_point;
        IsRewardDailyMvp = heroInfo.is_reward_daily_mvp;
        IsRewardDailyPassMvp = heroInfo.is_reward_daily_pass_mvp;
        SkillPoint = heroInfo.m_skillPoint;
        // Must follow SetActor: the amount is compared with the maximum for the current
        // character's level, and the countdown runs only below it. Passing true starts the
        // countdown from now with the charge time received.
        SetActionPointData(heroInfo.m_actionPoint, heroInfo.m_chargeTime, true);
        // The template id doubles as the class number, hence the cast.
        SetMyHeroClearOpeningTutorial((int)heroInfo.m_templateID, heroInfo.m_didPlayOpening);
    }

    /// <summary>The items that character creation shows on a class: its default item in each of six slots.</summary>
    public static P_Item[] GetDefaultEquipArr(eREQUIREMENT_CLASS heroClass) =>
        [
            .. Enumerable
                .Range(0, EquipSlotsOfDefaults)
                .Select(slot =>
                    EmptyCodes(slot, DataManagerHelper.GetCharCreateDefaultEquipIndex(heroClass, (eEQUIP_SLOT)slot))
                ),
        ];

    /// <summary>
    /// Fills the same six slots as the default set but with template 0, so the array keeps its
    /// length and slot order.
    /// </summary>
    public static P_Item[] GetPreviewEquipArr(eREQUIREMENT_CLASS heroClass) =>
        [.. Enumerable.Range(0, EquipSlotsOfDefaults).Select(slot => EmptyCodes(slot, 0))];

    /// <summary>
    /// Index -1 marks a character that does not exist on the account, though the record carries the
    /// account's own index.
    /// </summary>
    public P_UserData GetDefaultUserData(eREQUIREMENT_CLASS heroClass) =>
        new()
        {
            m_index = NoCharacter,
            m_accountIndex = VData.Instance.UserData.AccountIndex,
            m_name = "",
            m_templateID = heroClass,
            m_face = DefaultFaceNumber,
            m_itemEquip = GetDefaultEquipArr(heroClass),
            m_guildName = "",
        };

    /// <summary>
    /// Copies the default record and replaces two fields, so the default equipment is built first
    /// and then discarded.
    /// </summary>
    public P_UserData GetPreviewUserData(eREQUIREMENT_CLASS heroClass) =>
        GetDefaultUserData(heroClass) with
        {
            m_accountIndex = NoCharacter,
            m_itemEquip = GetPreviewEquipArr(heroClass),
        };

    /// <summary>A character of a class that the account may not own, for character creation; not registered.</summary>
    public ActorData GetDefaultHeroActor(eREQUIREMENT_CLASS heroClass, bool isNetwork)
    {
        var actor = new ActorData();
        // Initialised directly instead of through SetMyHeroActor, so building one does not make
        // the class count as owned.
        actor.InitDefault(GetDefaultUserData(heroClass), default, isNetwork);
        return actor;
    }

    public ActorData GetPreviewHeroActor(eREQUIREMENT_CLASS heroClass)
    {
        var actor = new ActorData();
        actor.InitPreview(GetPreviewUserData(heroClass), default);
        return actor;
    }

    /// <summary>
    /// Builds an item whose one main and three sub abilities are present but unset, with the slot
    /// number as its index.
    /// </summary>
    private static P_Item EmptyCodes(int slot, int templateId)
    {
        var item = new P_Item { m_index = slot, m_templateID = templateId };
        item.AddMainAbility(new AbilityCode(0, AbilityCode.Unset, 0));
        for (var sub = 0; sub < 3; sub++)
            item.AddSubAbility(new AbilityCode(0, AbilityCode.Unset, 0));
        return item;
    }
}
