namespace Aldmere;

/// <summary>Remembers whether the player asked for the attendance card by a tap of its own.</summary>
public sealed class AttendanceStateManager : MonoSingletonWithCreate<AttendanceStateManager>
{
    public bool IsClickAttendance { get; set; }
}
