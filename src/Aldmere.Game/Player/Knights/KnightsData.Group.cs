/*
 * Keeps the state of one knights group; KnightsData holds a live one and a second one for editing.
 * A server record arrives through Fill, then Initialize calls Overwrite and SetBuff, in that
 * order. Rune and GroupLevel decide the buff row through PickBuff, and BuffTableId stores its id,
 * which SetBuff turns into a timed buff. Setting GroupLevel does not pick again, so the order of
 * assignments matters. Several setters send an interface event, but only when the value changes.
 */
namespace Aldmere;

public static partial class KnightsData
{
    /// <summary>A knights group: five member slots, a rune whose buff it carries while shared, and a request.</summary>
    public sealed class Group
    {
        public const int SlotCount = 5;
        private const int LastSlot = SlotCount - 1;

        private readonly KnightsInvenData?[] _member = new KnightsInvenData?[SlotCount];

        /// <summary>While running, the real-time reading at which the share ends; otherwise the seconds left.</summary>
        private float shareRemainSec;

        private ulong _buffId;

        /// <summary>The buff row that the group's rune and members give it.</summary>
        private int _buffTableId;

        public Group() { }

        /// <summary>A working copy of another group, whose level is summed from its members.</summary>
        public Group(Group? other)
        {
            if (other is null)
            {
                KingdomRequestStartTime = DateTime.MinValue;
                return;
            }

            IsOpen = other.IsOpen;
            other._member.CopyTo(_member, 0);
            // The setter picks a buff while GroupLevel is still 0; the call at the end picks again
            // once the level is known.
            Rune = other.Rune;
            KingdomRequestId = other.KingdomRequestId;
            KingdomRequestStartTime = other.KingdomRequestStartTime;
            // Empty slots add 0: members of level 10 and 20 give 30.
            GroupLevel = _member.Sum(member => member?.level ?? 0);
            SetGroupBuffByMember();
        }

        /// <summary>How far a kingdom request of the group has come.</summary>
        public enum RequestState
        {
            /// <summary>The request is not in the table.</summary>
            None = 0,
            Idle = 1,
            OnGoing = 2,
            ReadyToFinish = 3,
        }

        public bool IsOpen
        {
            get;
            set
            {
                if (field == value)
                    return;

                field = value;
                UIStateManager.SendEventMessage("UpdateKnightsIsOpen", []);
                // These flags belong to KnightsData and are shared, so opening or closing any
                // group, a working copy included, rewrites them.
                CanCreate = !value && KnightsPoint >= BasisType.KnightsFoundationCost.GetInt();
                CanEnter = value;
            }
        }

        public string Ids { get; set; } = "";

        public int GroupLevel { get; set; }

        private Rune _rune;
        private int _kingdomRequestId;
        private DateTime _kingdomRequestStartTime = DateTime.UnixEpoch;

        public Rune Rune
        {
            get => _rune;
            set
            {
                _rune = value;
                SetGroupBuffByRune(value);
            }
        }

        public int KingdomRequestId
        {
            get => _kingdomRequestId;
            set
            {
                if (_kingdomRequestId == value)
                    return;

                _kingdomRequestId = value;
                UIStateManager.SendEventMessage("UpdateKingdomRequestId", []);
            }
        }

        public DateTime KingdomRequestStartTime
        {
            get => _kingdomRequestStartTime;
            set
            {
                if (_kingdomRequestStartTime == value)
                    return;

                _kingdomRequestStartTime = value;
                UIStateManager.SendEventMessage("UpdateKingdomRequestStartTime", []);
            }
        }

        public int BuffTableId
        {
            get => _buffTableId;
            set => _buffTableId = value;
        }

        public bool IsRunning { get; set; }

        public bool CanFreeShare { get; set; }

        public bool CanPaidShare { get; set; }

        public int ShareRewardCoin { get; set; }

        public int KingdomCount { get; set; }

        /// <summary>The seconds of share time left, never below 0.</summary>
        public float ShareRemainSec
        {
            get => Math.Max(0, ShareTimeLeft);
            // Reads IsRunning, so that must be set first. While running, 30 seconds set at reading
            // 100 are stored as 130, and at reading 110 the getter gives 20. When not running, the
            // 30 is stored as it is and does not count down.
            set => shareRemainSec = IsRunning ? Time.RealtimeSinceStartup + value : value;
        }

        public RequestState KingdomRequestState
        {
            get
            {
                // Id 0 means no request is under way, and must be told apart from an id that the
                // table lacks, which gives None.
                if (KingdomRequestId == 0)
                    return RequestState.Idle;

                if (!TryGetKingdomRequestEndTime(out var endTime))
                    return RequestState.None;

                return ServerTime.UtcNow >= endTime ? RequestState.ReadyToFinish : RequestState.OnGoing;
            }
        }

        /// <summary>
        /// Unlike ShareRemainSec this can fall below 0; NeedsTimeRecharge treats 0 and less alike.
        /// </summary>
        internal float ShareTimeLeft => IsRunning ? shareRemainSec - Time.RealtimeSinceStartup : shareRemainSec;

        public void SetMember(KnightsInvenData? data, int idx, bool isLast)
        {
            // The index must lie within 0 to 4. A caller that writes several slots sets isLast on
            // the final one, so the buff is picked once and not per slot.
            _member[idx] = data;
            if (isLast)
                SetGroupBuffByMember();
        }

        /// <summary>
        /// Hands out the array itself: a write to it changes the group without picking the buff
        /// again, which SetMember can do.
        /// </summary>
        public KnightsInvenData?[] GetMember() => _member;

        public bool HasMember(int cid) => _member.Any(member => member?.cid == cid);

        /// <summary>Takes another group's membership, rune and request; share time, coins and buff stay.</summary>
        public void Overwrite(Group? other, bool isModifying)
        {
            if (other is null)
                return;

            IsOpen = other.IsOpen;
            for (var slot = 0; slot < SlotCount; slot++)
                SetMember(other._member[slot], slot, isLast: slot == LastSlot);

            // Must come before Rune, whose setter picks the buff by this level. That is why
            // Initialize can pass the group to itself: the values stay, but the buff is picked
            // afresh.
            GroupLevel = other.GroupLevel;
            Rune = other.Rune;
            KingdomRequestId = other.KingdomRequestId;
            KingdomRequestStartTime = other.KingdomRequestStartTime;
        }

        /// <summary>Gives the group's rune buff to the current hero for as long as the share time runs.</summary>
        public void SetBuff()
        {
            var buffs = BuffManager.Instance;
            // The buff given earlier goes first, so repeated calls do not pile up, and a group
            // that is not running ends here without one.
            buffs.RemoveBuff(_buffId);
            if (!IsRunning)
                return;

            if (KnightsBuffDataManager.Instance.Get(BuffTableId) is not { } row)
                return;

            if (OptionDataManager.Instance.Get(row.Ability) is not { } option)
                return;

            var account = VData.Instance.UserData;
            // A fixed moment taken from the share time left now; a later change of share time
            // reaches the buff only through another call.
            var expiration = ServerTime.UtcNow.AddSeconds(ShareRemainSec);
            _buffId = buffs.AddBuff(
                new BuffManager.BuffInfo.Param(
                    buffs.usedBuffID + 1,
                    (int)account.AccountIndex,
                    account.CID,
                    eBUFF_GROUP_TYPE.KNIGHTS_RUNE,
                    option.index,
                    0,
                    expiration,
                    false
                )
            );
        }

        public bool TryGetKingdomRequestEndTime(out DateTime time)
        {
            if (KingdomRequestInfoDataManager.Instance.TryGetValue(KingdomRequestId, out var request))
            {
                // The play time is in milliseconds: 3600000 on a start at 12:00 ends at 13:00, and
                // at exactly 13:00 the state is ReadyToFinish.
                time = KingdomRequestStartTime.AddMilliseconds(request.StagePlayTime);
                return true;
            }

            time = DateTime.UnixEpoch;
            return false;
        }

        /// <summary>
        /// 0 stands for no buff, when the rune has no rows or the level is too low for the first.
        /// </summary>
        public void SetGroupBuffByRune(Rune newRune) => BuffTableId = PickBuff(newRune)?.Id ?? 0;

        public void SetGroupBuffByMember() => BuffTableId = PickBuff(Rune)?.Id ?? 0;

        public void SetModifyingGroupBuffByRune() => ModifyingBuffTableId = PickBuff(Rune)?.Id ?? 0;

        public void SetModifyingGroupBuffByMember() =>
            ModifyingBuffTableId = PickBuff(ModifyingGroup.Rune)?.Ability ?? 0;

        /// <summary>Takes the server's record of the group; a rank without groups empties the listed slots.</summary>
        internal void Fill(KnightsInfoPacket packet, bool allowsGroup)
        {
            // The record's length rules the loop: slots beyond it keep their member, and more than
            // five entries would throw.
            var members = packet.groupData;
            for (var slot = 0; slot < members.Length; slot++)
                SetMember(allowsGroup ? members[slot] : null, slot, isLast: slot == members.Length - 1);

            Rune = allowsGroup ? packet.rune : Rune.None;
            KingdomRequestId = allowsGroup ? packet.kingdomRequestId : 0;
            // HasEverDispatched takes this date to mean that no request was ever sent.
            KingdomRequestStartTime = allowsGroup ? packet.kingdomRequestStartTime : DateTime.UnixEpoch;
            // Set after Rune, so the buff picked above still rests on the former level; the
            // Overwrite that follows in Initialize picks it at this one.
            GroupLevel = packet.groupLevel;
            IsRunning = packet.isRunning;
            // Has to follow IsRunning, which decides whether the value is stored as an end time or
            // as seconds.
            ShareRemainSec = packet.shareRemainSec;
            CanFreeShare = packet.canFreeShare;
            CanPaidShare = packet.canPaidShare;
            ShareRewardCoin = packet.shareRewardCoin;
            KingdomCount = packet.kingdomCount;
        }

        /// <summary>The highest buff level of a rune that the group's level has reached.</summary>
        private KnightsBuffData? PickBuff(Rune rune) =>
            KnightsBuffDataManager
                .Instance.GetOrderedRuneSet(rune)
                ?.LastOrDefault(row => row.NeedGroupLevel <= GroupLevel);
    }
}
