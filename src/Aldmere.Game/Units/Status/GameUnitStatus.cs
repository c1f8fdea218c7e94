namespace Aldmere;

/// <summary>
/// A unit's HP and SP, identity, stat record and buff managers, and the hooks of its overhead display. The derived
/// statuses of heroes and monsters fill in the numbers and the display.
/// </summary>
public partial class GameUnitStatus
{
    private int maxHP;
    private int maxSP;
    private int curHP;
    private int curSP;

    public int MaxHp
    {
        get => maxHP;
        set => maxHP = value;
    }

    public int MaxSp
    {
        get => maxSP;
        set => maxSP = value;
    }

    public int CurHp
    {
        get => curHP;
        set => curHP = value;
    }

    public int CurSp
    {
        get => curSP;
        set => curSP = value;
    }

    public Ability? Ability { get; protected set; }

    public PassiveAndBuffManager? PassiveAndBuffMng { get; protected set; }

    /// <summary>Set by the hero and monster statuses only.</summary>
    public CardSkillManager? CardSkillBuffMng { get; protected set; }

    /// <summary>The registry id; empty while the unit waits in the registry's cache.</summary>
    public string ID { get; set; } = "";

    public string Name { get; set; } = "";

    /// <summary>No lower bound: a caller kills with 0.</summary>
    public virtual void SetHp(int hp) => curHP = Math.Min(hp, maxHP);

    public virtual void SetSp(int sp) => curSP = Math.Min(sp, maxSP);

    /// <summary>Damage as a negative change, healing as a positive one; kept between 0 and the maximum.</summary>
    public virtual void SetAddHp(int add) => curHP = Limit(curHP, add, maxHP);

    public virtual void SetAddSp(int add) => curSP = Limit(curSP, add, maxSP);

    public float GetHpRatio() => maxHP < 1 ? 0 : (float)curHP / maxHP;

    public float GetSpRatio() => maxSP < 1 ? 0 : (float)curSP / maxSP;

    public bool IsEqual(long id) => long.TryParse(ID, out var own) && own == id;

    public long GetID() => long.TryParse(ID, out var own) ? own : 0;

    public void SetID(string id) => ID = id;

    public void SetName(string name) => Name = name;

    public virtual void InitStatus(GameUnit unit)
    {
        Ability = new Ability();
        PassiveAndBuffMng = new PassiveAndBuffManager();
        PassiveAndBuffMng.Init(unit);
    }

    /// <summary>HP and SP start full at the owner's final values.</summary>
    public virtual void PostStatus(GameUnit owner)
    {
        UpdateMaxStaus(owner);
        curHP = maxHP;
        curSP = maxSP;
    }

    /// <summary>New maxima after a buff change; the current values stay, even above them.</summary>
    public void UpdateMaxStaus(GameUnit owner)
    {
        maxHP = (int)CalculationHelper.final_hp(owner);
        maxSP = (int)CalculationHelper.final_sp(owner);
    }

    /// <summary>Full HP and SP again, as on revival.</summary>
    public void Reset(GameUnit owner)
    {
        curHP = maxHP;
        curSP = maxSP;
        InitHUD(owner);
    }

    public void Reset(GameUnit owner, int hp, int sp)
    {
        curHP = hp;
        curSP = sp;
        InitHUD(owner);
    }

    public void PreviewSetHpSp(GameUnit owner, int hp, int sp)
    {
        maxHP = curHP = hp;
        maxSP = curSP = sp;
        InitHUD(owner);
    }

    public virtual void Update(GameUnit owner)
    {
        if (IsShowHUD())
            UpdateHUD(owner);

        PassiveAndBuffMng?.Update();
        CardSkillBuffMng?.Update();
    }

    public virtual void LateUpdate(GameUnit owner)
    {
        if (IsShowHUD())
            LateUpdateHUD(owner);
    }

    public virtual void CalcStatus() { }

    public virtual int GetDamage(GameUnit other, float power, bool counter, out bool critical)
    {
        critical = false;
        return 0;
    }

    public virtual float GetDefRatio() => 0;

    public virtual float GetAvoidRatio() => 0;

    public virtual float GetAttackRange() => 0;

    public virtual void InitHUD(GameUnit owner) { }

    public virtual void SetHUDColor(bool isAlly) { }

    public virtual void ShowHUD(bool show) { }

    public virtual bool IsShowHUD() => false;

    public virtual void UpdateHUD(GameUnit owner) { }

    public virtual void LateUpdateHUD(GameUnit owner) { }

    public virtual void DestroyHUD() { }

    private static int Limit(int current, int add, int maximum) => Math.Clamp(current + add, 0, Math.Max(0, maximum));
}
