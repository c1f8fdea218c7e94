namespace Aldmere.Tests.Units;

/// <summary>A unit of a chosen type whose status starts with fixed HP, standing in a plain control state.</summary>
internal sealed class TestUnit : CharUnit
{
    public GameUnitType Kind { get; set; } = GameUnitType.Monster;

    /// <summary>Plays through the command state that starts its own play, as heroes and monsters have.</summary>
    public override Type GetMappingUnitState(Type cur, object?[]? nextParams) =>
        cur == typeof(CharUnitState_Command) ? typeof(StartingCommand) : cur;

    public SkillManager Skills { get; } = new();

    public override SkillManager GetSkillMng() => Skills;

    /// <summary>Keeps a spawning unit spawning, as a monster does while it appears.</summary>
    public bool HoldsSpawn { get; set; }

    public override Type GetMappingCtrlState(Type cur, object?[]? nextParams) =>
        HoldsSpawn && cur == typeof(CharCtrlState_Spawn) ? typeof(Appearing) : cur;

    public override void SetType()
    {
        UnitType = Kind;
        EnemyFlags = GameUnitType.Player;
    }

    public static TestUnit Spawn(string id, GameUnitType type, Vector3 position, int hp = 100)
    {
        var unit = new GameObject(id).AddComponent<TestUnit>();
        unit.Kind = type;
        unit.SetType();
        unit.Status = new RecordingStatus();
        unit.SetStatus();
        unit.Status.SetID(id);
        unit.Status.PreviewSetHpSp(unit, hp, 10);
        unit.SetPosition(position);
        unit.AddCtrlStateImmediately(typeof(Standing));
        return unit;
    }
}

/// <summary>A spawn that lasts until something else is asked for.</summary>
internal sealed class Appearing : CharCtrlState_Spawn
{
    public override void SetNextState() { }
}

/// <summary>A command state that loads its play as soon as it is asked for.</summary>
internal sealed class StartingCommand : CharUnitState_Command
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        InitState();
    }
}

/// <summary>A character status whose controller is the test floor's.</summary>
internal sealed class FloorStatus : CharStatus
{
    public const string Controller = "TestFloor";

    public override string GetAniCtrlName() => Controller;
}

internal sealed class Standing : GameUnitCtrlState
{
    public List<string> Heard { get; } = [];

    public override void OnEvent(EventMessage msg) => Heard.Add(msg.Msg);
}

/// <summary>Counts the overhead displays that the unit asks for.</summary>
internal sealed class RecordingStatus : GameUnitStatus
{
    public int HudsMade { get; private set; }

    public override void InitHUD(GameUnit owner) => HudsMade++;
}

/// <summary>Notes the shader values that reach it, in order.</summary>
internal sealed class RecordingSkin : GameUnitSkin
{
    public Dictionary<string, object> Shown { get; } = [];

    public override void ApplyShaderFloat(string name, float value) => Shown[name] = value;

    public override void ApplyShaderColor(string name, Color color) => Shown[name] = color;
}

/// <summary>An event that writes what happens to it into a shared log.</summary>
internal sealed class LoggingEvent : GameUnitEvent
{
    public static List<string> Log { get; } = [];

    public override void OnEnter() => Log.Add("enter");

    public override void OnExit()
    {
        Log.Add("exit");
        base.OnExit();
    }

    public override void OnEvent(EventMessage msg) => Log.Add($"{GetParam<string>(0)}:{msg.Msg}");
}
