/*
 * Turns elapsed server time into action points on demand: GetCurrentAp runs SetCurrentAp first,
 * which writes the new total and refresh time back to the actor.
 */
namespace Aldmere;

/// <summary>Brings a character's action points up to date with the time that has passed.</summary>
public static class KnightsHelper
{
    public static void SetCurrentAp(ActorData actorData)
    {
        var user = actorData.user;
        var now = ServerTime.UtcNow;
        var max = BasisType.MaxApPoint.GetInt(actorData.level);
        if (user.ActionPoint >= max)
        {
            // Time spent at the cap is discarded, so recovery starts from now once points are
            // spent.
            user.ApRefreshTime = now;
            actorData.user = user;
            return;
        }

        var step = BasisType.ActionPointRecoveryTime.GetLong();
        var elapsed = (long)(now - user.ApRefreshTime).TotalMilliseconds;
        var recovered = step > 0 ? elapsed / step : 0;
        if (recovered < 1)
            return;

        user.ActionPoint = (int)Math.Min(user.ActionPoint + recovered, max);
        // Keeps the unfinished step: at 300 ms a step, 700 ms gives 2 points and leaves 100 ms
        // counted.
        user.ApRefreshTime = now.AddMilliseconds(-(elapsed % step));
        actorData.user = user;
    }

    public static int GetCurrentAp(ActorData actorData)
    {
        SetCurrentAp(actorData);
        return actorData.user.ActionPoint;
    }
}
