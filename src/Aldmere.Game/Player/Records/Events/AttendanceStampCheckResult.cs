namespace AldNet;

/// <summary>What became of a stamp of an attendance card; the daily calendar knows only the first and the last.</summary>
public enum AttendanceStampCheckResult
{
    OK = 0,
    UNKNOWN_ERROR = 1,
    INVALID_STAMP_DATA = 2117,
    INVALID_STAMP_INFO = 2119,
    ALREADY_STAMP = 2122,
}
