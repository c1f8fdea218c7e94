namespace Aldmere.Tests.Units;

/// <summary>A unit of a chosen type whose status starts with fixed HP, standing in a plain control state.</summary>
internal sealed class TestUnit : CharUnit
{
    public GameUnitType Kind { get; set; } = GameUnitType.Monster;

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

    public override List<KeyValuePair<Renderer, KeyValuePair<string, float>>>? SetShaderFloat(string name, float value)
    {
        Shown[name] = value;
        return null;
    }

    public override List<KeyValuePair<Renderer, KeyValuePair<string, Color>>>? SetShaderColor(string name, Color color)
    {
        Shown[name] = color;
        return null;
    }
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
