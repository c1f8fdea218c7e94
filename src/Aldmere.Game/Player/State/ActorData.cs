/*
 * Holds a character's server record and position next to the values copied or derived from them.
 * Init, InitDefault and InitPreview each run InitUserData first, which copies the record, applies
 * the class and places the skills, and then create new skill, equipment and card models. The first
 * two finish by wearing the recorded items, while a preview gets a preview weapon instead.
 * Properties such as index, name and Job read the record live, but level, exp and Class are copies
 * that change only through their own setters or another InitUserData. Level changes pass through
 * setLevel, which also keeps the experience thresholds that expPercent needs.
 */
namespace Aldmere;

/// <summary>
/// One character as the client holds it: the player's own, another player's met in town or battle, or a throw-away
/// default or preview. It keeps the server's record with the models of skills, equipment and cards built from it.
/// </summary>
public sealed partial class ActorData
{
    private const string DefaultHair = "Swordman_Male_Hair_000";
    private const string DefaultFace = "Swordman_Male_Face_000";
    private const int LeastLevel = 1;
    private const string LevelChangedEvent = "UpdateMyHeroesLevel";

    private int _level;

    public ActorData()
    {
        // The slot arrays are created once and then filled in place by the skill methods, so their
        // lengths must cover each order those methods use; the overdrive at order 4 takes the last
        // of the five active slots.
        SkillDict = new Dictionary<UserSkillType, CHeroSkillInfo?[]>
        {
            [UserSkillType.BasePassive] = new CHeroSkillInfo?[BasePassiveSlots],
            [UserSkillType.JobPassive] = new CHeroSkillInfo?[BasePassiveSlots],
            [UserSkillType.ActiveA] = new CHeroSkillInfo?[ActiveSlots],
            [UserSkillType.ActiveB] = new CHeroSkillInfo?[ActiveSlots],
            [UserSkillType.All] = new CHeroSkillInfo?[AllSlots],
        };
    }

    public P_PozData poz { get; set; }

    /// <summary>
    /// SetJob, SetJobLevel and RecordWornItems write into this record directly, so the properties
    /// that read from it show the change at once.
    /// </summary>
    public P_UserData user;

    /// <summary>
    /// The three models are null until one of the Init methods has run; InitUserData alone does not
    /// create them.
    /// </summary>
    public SkillManager? SkillMng { get; private set; }

    public EquipManager? EquipMng { get; private set; }

    public CardManager? CardMng { get; private set; }

    /// <summary>A level-up happened that nobody has reported yet.</summary>
    public bool m_chk_levelUp;

    public long addLvExp { get; private set; }

    public long minLvExp { get; private set; }

    public long exp { get; set; }

    /// <summary>
    /// Class is taken from the record and pClass is set by SetRace. They agree after InitUserData,
    /// whereas race follows whatever record is held now.
    /// </summary>
    public eREQUIREMENT_CLASS Class { get; private set; }

    public eREQUIREMENT_CLASS pClass { get; private set; }

    public eREQUIREMENT_JOB getJob1 { get; set; }

    public eREQUIREMENT_JOB getJob2 { get; set; }

    public int weaponCode { get; set; }

    public string _aniCtrl { get; private set; } = "";

    public string avatar { get; private set; } = "";

    public string aniCtrl_path { get; private set; } = "";

    public eWEAPON_TYPE weapon_Type1 { get; private set; }

    public eWEAPON_TYPE weapon_Type2 { get; private set; }

    public List<int>? PremiumBuffIDs { get; private set; }

    public List<int>? CostumeBuyBuffIDs { get; private set; }

    public List<int>? FoodBuffIDs { get; private set; }

    public string hair { get; private set; } = DefaultHair;

    public string face { get; set; } = DefaultFace;

    public int weapon { get; private set; }

    public int head { get; private set; }

    public int upper { get; private set; }

    public int pants { get; private set; }

    public int glove { get; private set; }

    public int boots { get; private set; }

    public ItemInfoData? nudePcArmorHeadItem { get; private set; }

    public ItemInfoData? nudePcArmorUpperItem { get; private set; }

    public ItemInfoData? nudePcArmorPantsItem { get; private set; }

    public ItemInfoData? nudePcArmorGloveItem { get; private set; }

    public ItemInfoData? nudePcArmorBootsItem { get; private set; }

    /// <summary>The character belongs to the signed-in account.</summary>
    public bool chk_player { get; private set; }

    public bool IsCostumeSkin { get; set; }

    public bool IsWeaponCostumeSkin { get; set; }

    public CShortGuildInfo? ShortGuildInfo { get; set; }

    public int TutorialIndex { get; set; }

    public bool DidPlayOpening { get; set; }

    public int PvPGrade { get; set; }

    public int PvPExp { get; set; }

    public long pvpRankPoint { get; set; }

    public int CardQuickSlotNumber { get; set; }

    public long index => user.m_index;

    public long accountIndex => user.m_accountIndex;

    public string name => user.m_name ?? "";

    public string guildName => user.m_guildName ?? "";

    public eREQUIREMENT_CLASS race => user.m_templateID;

    public int Job => user.m_job;

    public int JobLevel => user.m_job_level;

    public Vector3 position => poz.m_position;

    public Vector3 velocity => poz.m_velocity;

    public Vector3 dir => poz.m_dir;

    public bool IsGuild => ShortGuildInfo is { m_guildID: > 0 };

    public string aniCtrlName => _aniCtrl;

    /// <summary>The level; a change is announced to the screens that list the heroes.</summary>
    public int level
    {
        get => _level;
        set
        {
            // Setting the same level again sends no event.
            if (_level == value)
                return;

            // Stored before the event goes out, so that a listener reading the level gets the new
            // one.
            _level = value;
            UIStateManager.SendEventMessage(LevelChangedEvent);
        }
    }

    /// <summary>
    /// Measured against the thresholds of the last setLevel call, not looked up from the level on
    /// each read.
    /// </summary>
    public float expPercent => expPercentCalc(exp);

    /// <summary>A character registered under its own index.</summary>
    public void Init(P_UserData user, P_PozData poz, bool isNetwork)
    {
        // The order matters: the managers below take index, which reads the record stored here,
        // and WearRecordItems comes last because it silently skips items and cards while their
        // manager is null.
        InitUserData(user, poz, isPreview: false);
        SkillMng = new SkillManager();
        EquipMng = new EquipManager(index);
        CardMng = new CardManager(index);
        WearRecordItems(isNetwork);
    }

    /// <summary>A default character, bound to itself rather than to the registry.</summary>
    public void InitDefault(P_UserData user, P_PozData poz, bool isNetwork)
    {
        InitUserData(user, poz, isPreview: false);
        SkillMng = new SkillManager();
        EquipMng = new EquipManager(this, isPreview: false);
        CardMng = new CardManager(this);
        WearRecordItems(isNetwork);
    }

    /// <summary>A preview character: the class's look and first weapon skills, nothing worn.</summary>
    public void InitPreview(P_UserData user, P_PozData poz)
    {
        InitUserData(user, poz, isPreview: true);
        SkillMng = new SkillManager();
        EquipMng = new EquipManager(this, isPreview: true);
        CardMng = new CardManager(this);
        // The items and cards in the record are not worn, since WearRecordItems is not called for
        // a preview.
        EquipMng.SetPreviewWeapon();
    }

    public void InitUserData(P_UserData user, P_PozData poz, bool isPreview)
    {
        this.user = user;
        this.poz = poz;
        // Set before any card is worn, because cardSet uses this number to work out where each
        // recorded card goes.
        CardQuickSlotNumber = user.m_currentCardQuickSlot;
        if (!isPreview)
            chk_player = user.m_accountIndex == VData.Instance.UserData.AccountIndex;

        Class = user.m_templateID;
        var classIndex = (int)Class;
        SetRace(ref classIndex, isPreview);
        SetSkillDict(user.m_skillList, classIndex);
        // A record with level 0 or less is raised to 1, in the stored record as well as in the
        // level taken from it.
        this.user.m_level = Math.Max(user.m_level, LeastLevel);
        var newLevel = this.user.m_level;
        if (!isPreview)
        {
            // On a new object the old level is 0, below LeastLevel, so this first load raises no
            // level-up flag, though the level event is still sent.
            setLevel(newLevel);
            exp = user.m_exp;
            face = BasisType.MakePcFace.GetString(classIndex);
            hair = BasisType.MakePcHair.GetString(classIndex);
        }
        else
            _level = newLevel;

        IsCostumeSkin = user.isCostumeSkinVisible;
        IsWeaponCostumeSkin = user.isWeaponSkinVisible;
        ShortGuildInfo = user.m_shortGuildInfo;
        TutorialIndex = (int)user.m_tutorialIndex;
        DidPlayOpening = user.m_did_play_opening;
        PvPGrade = user.m_pvp_grade;
        PvPExp = user.m_pvp_exp;
        pvpRankPoint = user.m_pvp_rank_point;
        PremiumBuffIDs = user.PremiumBuffIds;
        CostumeBuyBuffIDs = user.CostumeBuffIds;
        FoodBuffIDs = user.FoodBuffIds;
    }

    /// <summary>
    /// Swaps the record only: level, exp, Class, buffs and the models keep their earlier values
    /// until they are set or initialised again.
    /// </summary>
    public void setUserData(P_UserData user) => this.user = user;

    public void setPozData(P_PozData poz) => this.poz = poz;

    /// <summary>Takes a new level with its experience thresholds; a rise is kept to be reported once.</summary>
    public int setLevel(int newLevel)
    {
        // The next level is capped at the maximum, so at the top level both thresholds are the
        // same number.
        addLvExp = BasisType.NeedExp.GetInt(Math.Min(newLevel + 1, BasisType.MaxLevel.GetInt()));
        minLvExp = BasisType.NeedExp.GetInt(newLevel);
        // Must run before the level is stored, as it compares the old level with the new. Going
        // from 5 to 6 sets the flag; the guard keeps a following call with 6 from clearing it
        // before chk_LevelUp has read it.
        if (!m_chk_levelUp)
            m_chk_levelUp = level >= LeastLevel && level < newLevel;
        level = newLevel;
        return newLevel;
    }

    /// <summary>
    /// Leaves the level and its thresholds alone; a level change needs its own setLevel call.
    /// </summary>
    public long setExp(long newExp) => exp = newExp;

    /// <summary>Whether a level-up waits to be reported; asking clears it.</summary>
    public bool chk_LevelUp()
    {
        var pending = m_chk_levelUp;
        m_chk_levelUp = false;
        return pending;
    }

    /// <summary>How far the experience has come from this level's threshold to the next, in percent.</summary>
    public float expPercentCalc(long exp)
    {
        const float WholeLevel = 1f;
        const float HundredthsOfPercent = 10000f;
        const float ToPercent = 0.01f;

        var share = (float)(exp - minLvExp) / (addLvExp - minLvExp);
        // Zero divided by zero: the thresholds are equal and the experience sits exactly on them,
        // as on reaching the top level, so the bar counts as full.
        if (float.IsNaN(share))
            share = WholeLevel;
        if (float.IsInfinity(share))
            return 0;

        // Rounds down to hundredths of a percent, so an unfinished level does not round up to 100.
        // With thresholds 1000 and 4000, an exp of 2000 gives a share of 0.3333, then 3333, then
        // 33.33. Experience below the level's threshold comes out negative and is clamped to 0.
        var percent = MathF.Floor(share * HundredthsOfPercent) * ToPercent;
        return Math.Clamp(percent, 0, 100);
    }

    public void SetJob(int job) => user.m_job = job;

    public void SetJobLevel(int jobLevel) => user.m_job_level = jobLevel;

    public void SetPremiumBuff(List<int>? ids) => PremiumBuffIDs = ids;

    public void SetCostumeBuyBuff(List<int>? ids) => CostumeBuyBuffIDs = ids;

    public void SetFoodBuff(List<int>? ids) => FoodBuffIDs = ids;
}
