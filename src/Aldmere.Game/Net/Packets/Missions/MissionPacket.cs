/*
 * Brings the daily, weekly, accumulated, event and appeal board missions in one message. Most
 * kinds pair a list of states with a list of progress; accumulated missions give a reward step,
 * not a received flag. Reading also writes to the shared AppealBoardData.
 */
namespace Aldmere;

/// <summary>Every mission list at once. Reading it also sets or clears the appeal board's extension quest.</summary>
public sealed class MissionPacket : Packet
{
    [WireKey("1")]
    public MissionReceivePacket[]? day_mission_info;

    [WireKey("2")]
    public MissionProgressPacket[]? day_mission_progress;

    [WireKey("3")]
    public MissionReceivePacket[]? week_mission_info;

    [WireKey("4")]
    public MissionProgressPacket[]? week_mission_progress;

    [WireKey("5")]
    public MissionStepPacket[]? accu_mission_info;

    [WireKey("6")]
    public MissionProgressPacket[]? accu_mission_progress;

    [WireKey("7")]
    public EventMissionGroupPacket[]? evt_mission_group;

    [WireKey("8")]
    public EventMissionProgressPacket[]? evt_mission_progress;

    [WireKey("9")]
    public MissionReceivePacket[]? AppealBoardInfos;

    [WireKey("10")]
    public MissionProgressPacket[]? AppealBoardProgress;

    [WireKey("11")]
    public AppealBoardExtendPacket? appealBoardExtension;

    public override void Initialize(Response response)
    {
        base.Initialize(response);
        // Assigned even when null, so a message without the extension clears an earlier one. It
        // must follow the base call, which fills the field.
        AppealBoardData.ExtendInfo = appealBoardExtension;
    }
}
