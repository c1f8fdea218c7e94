using System.Globalization;

namespace Aldmere.Journeys;

internal static partial class PvpDuelJourney
{
    /// <summary>
    /// Looks now and then whether the host shows the guest's health as the guest has it. Both hear it from the server,
    /// but the host's messages may come later by the network's delay: a host that shows another figure must then show
    /// the guest's own within that delay and a moment more, or it has shown a health that the guest never had.
    /// </summary>
    private sealed class HealthProbe(PeerPlayer guest, long guestId, TimeSpan delay)
    {
        /// <summary>Game seconds on top of the network's delay for the host's frames and the guest's answer.</summary>
        private const float CatchUpSeconds = 0.5f;

        private string? awaited;
        private string lastShown = "";
        private float awaitedUntil;
        private float lookedAt = float.MinValue;

        /// <summary>Looks that found both agreeing, at once or within the delay.</summary>
        public int Agreed { get; private set; }

        /// <summary>The looks at which the host showed an older figure and caught up with the guest's.</summary>
        public int CaughtUp { get; private set; }

        /// <summary>Called each frame: follows a figure awaited, or asks the guest again once it is time.</summary>
        public void Look()
        {
            if (GuestProbes.UnitOf(guestId) is not { Status: { } seen })
                return;

            var shown = seen.CurHp.ToString(CultureInfo.InvariantCulture);
            if (awaited is { } figure)
            {
                Follow(shown, figure);
                return;
            }

            if (Time.Unscaled - lookedAt < ProbeEvery)
                return;

            lookedAt = Time.Unscaled;
            var own = guest.Probe("own-hp");
            if (own == GuestProbes.Nothing)
                return;

            if (shown == own)
            {
                Agreed++;
                return;
            }

            awaited = own;
            lastShown = shown;
            awaitedUntil = Time.Unscaled + (float)delay.TotalSeconds + CatchUpSeconds;
        }

        private void Follow(string shown, string figure)
        {
            if (shown == figure)
            {
                awaited = null;
                Agreed++;
                CaughtUp++;
                return;
            }

            if (Time.Unscaled <= awaitedUntil)
                return;

            throw new JourneyFailure(
                $"The host shows the guest at {lastShown} health, then {shown}, and never at the {figure} that the "
                    + $"guest has, within the network's {delay.TotalMilliseconds:0} ms."
            );
        }
    }
}
