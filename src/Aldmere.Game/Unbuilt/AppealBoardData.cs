namespace Aldmere;

public static partial class AppealBoardData
{
    public static AppealBoardExtendPacket? ExtendInfo { get; set; }
}
