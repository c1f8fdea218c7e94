using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A write that the database could not make because its disk is full or cannot be written. The command's
/// transaction is rolled back, so nothing changed, and the client is answered <see cref="Code"/>, whose message says
/// that the disk is full. A handler that writes elsewhere than the database reports the same with this code.
/// </summary>
public static class StorageFailure
{
    public static ResultCode Code => ResultCode.SQL_ERROR;

    private const int Full = 13;
    private const int InputOutput = 10;
    private const int ReadOnly = 8;
    private const int CannotOpen = 14;

    public static bool IsUnwritable(Exception error) =>
        error is SqliteException { SqliteErrorCode: Full or InputOutput or ReadOnly or CannotOpen }
        || error is IOException && (error.HResult & 0xFFFF) is DiskFullUnix or DiskFullWindows;

    private const int DiskFullUnix = 28;
    private const int DiskFullWindows = 112;
}
