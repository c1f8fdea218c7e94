/*
 * Keeps appeal board state in static properties that callers set directly, while the mission
 * lookup and clear check go to Unbuilt.Reached.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

public static partial class AppealBoardData
{
    public static AppealBoardExtendPacket? ExtendInfo { get; set; }

    public static int CurrentStep { get; set; }

    /// <summary>
    /// NotNullWhen lets callers skip the null check on value only after a true result.
    /// </summary>
    public static bool TryGetValueWithCondition(eCONDITION condition, [NotNullWhen(true)] out Mission? value)
    {
        value = null;
        return Unbuilt.Reached(false);
    }

    public static void CheckCurrBlobbetMissionClear(eCONDITION condition) => Unbuilt.Reached();

    public sealed class Mission
    {
        public int Id { get; set; }

        public int Order { get; set; }

        public int Progress { get; set; }

        public Progression State { get; set; }
    }
}
