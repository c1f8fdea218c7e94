/*
 * Accepts a sign board and its duration, and neither queues nor shows it.
 */
namespace Aldmere;

public static partial class SignBoardManager
{
    public static void AddSignBoard(CSignboard board, float viewDuration) => Unbuilt.Reached();
}
