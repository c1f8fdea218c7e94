namespace Aldmere;

/// <summary>A short rim-light flash on a unit that was hit.</summary>
public class HitEffect : CharEvent
{
    /// <summary>How long the flash of a hit lasts, in seconds.</summary>
    public const float HitGlareTime = 0.225f;

    public static readonly Color32 EnemyGlareColor = new(255, 255, 255, 255);
    public static readonly Color32 HeroGlareColor = new(255, 28, 28, 255);
    public const float EnemyGlarePower = 0.75f;
    public const float HeroGlarePower = 1.25f;

    private static readonly Color32 White = new(255, 255, 255, 255);

    // A crowd is hit many times a second: the flash keeps its clock and its two requests, and makes a request anew
    // only when its colours change.
    private CoolTime? clock;
    private (Color32 Color, float Power, GameUnit.RimShaderInfo Info)? lit;
    private (Color32 Color, float Power, GameUnit.RimShaderInfo Info)? unlit;

    public CoolTime? Timer { get; private set; }

    public Color32 GlareColor { get; private set; } = White;

    public float GlarePower { get; private set; } = 1;

    public float GlareTime { get; private set; }

    public Color32 OriginalGlareColor { get; private set; } = White;

    public float OriginalGlarePower { get; private set; } = 1;

    /// <summary>Whether the flash is on the unit now.</summary>
    public bool IsInit { get; private set; }

    /// <summary>Flashes a unit, or restarts the flash it shows already.</summary>
    public static void Flash(CharUnit unit, float glareTime, Color32 color, float power)
    {
        if (unit.GetCurrentEvent(typeof(HitEffect)) is HitEffect running)
            running.Init();
        else
            unit.AddEvent(typeof(HitEffect), StateArgs<float, Color32, float>.Of(glareTime, color, power));
    }

    /// <summary>The flash of a hit of at least one damage: white on enemies, red on heroes, none on others.</summary>
    public static void FlashHit(CharUnit unit)
    {
        switch (unit.UnitType)
        {
            case GameUnitType.Monster or GameUnitType.EnemyPlayer or GameUnitType.GuildWarTower:
                Flash(unit, HitGlareTime, EnemyGlareColor, EnemyGlarePower);
                break;
            case GameUnitType.Player:
                Flash(unit, HitGlareTime, HeroGlareColor, HeroGlarePower);
                break;
        }
    }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (TryGetParam(0, out float time))
            GlareTime = time;

        if (TryGetParam(1, out Color32 color))
            GlareColor = color;

        if (TryGetParam(2, out float power))
            GlarePower = power;

        IsInit = false;
        if (Owner?.Skin is not CharUnitSkin skin)
            return;

        if (skin.StoredRimColorList is not [var rimColor, ..] || skin.StoredRimPowerList is not [var rimPower, ..])
            return;

        OriginalGlareColor = rimColor.Value.Value;
        OriginalGlarePower = rimPower.Value.Value;
        Init();
    }

    /// <summary>Lights the rim and starts the flash's clock again.</summary>
    public void Init()
    {
        Timer = clock ??= new CoolTime();
        Timer.SetTime(GlareTime);
        Owner?.SetRimShader(Kept(ref lit, isOn: true, GlareColor, GlarePower));
        IsInit = true;
    }

    public override void OnUpdate()
    {
        if (Timer is null)
            return;

        Timer.TimeUpdate();
        if (!Timer.IsCool)
            return;

        Timer = null;
        Remove();
    }

    public override void OnExit()
    {
        base.OnExit();
        Restore();
    }

    public void Restore()
    {
        if (!IsInit)
            return;

        Owner?.SetRimShader(Kept(ref unlit, isOn: false, OriginalGlareColor, OriginalGlarePower));
        IsInit = false;
    }

    private static GameUnit.RimShaderInfo Kept(
        ref (Color32 Color, float Power, GameUnit.RimShaderInfo Info)? kept,
        bool isOn,
        Color32 color,
        float power
    )
    {
        if (kept is not { } held || held.Color != color || held.Power != power)
            kept = (color, power, Rim(isOn, color, power));

        return kept.Value.Info;
    }

    private static GameUnit.RimShaderInfo Rim(bool isOn, Color32 color, float power) =>
        new(
            isOn,
            GameUnit.RimType.Hit,
            color,
            power,
            0,
            GameUnit.RimShaderInfo.RimColorName,
            GameUnit.RimShaderInfo.RimPowerName
        );
}
