namespace Aldmere;

/// <summary>
/// One ground trap of the battle harness, written on its scene. Sizes and times are in hundredths of a unit and of a
/// second, as in the skill hit table.
/// </summary>
public sealed class DummyTrapData
{
    public Vector3 position;
    public int trap_Radius;
    public int trap_Life_Time;

    /// <summary>Below 1 the trap has no lasting phase and explodes right after its delay.</summary>
    public int trap_Damage_Check_Time;
    public string trap_Start_Effect = "";
    public string trap_Life_Effect = "";
    public int trap_Delay_Explode_Time;
    public string trap_Explode_Effect = "";

    /// <summary>The step between the copies of a trap laid several times.</summary>
    public Vector3 trap_Offset_Position;
    public int trap_Offset_Time;
    public int trap_Offset_Count;
}
