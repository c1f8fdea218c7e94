namespace Aldmere;

public partial class BuffManager
{
    /// <summary>One held buff: an option row's value that a character or an account has until it expires.</summary>
    public sealed class BuffInfo(BuffInfo.Param param)
    {
        public ulong BuffID { get; } = param.buffID;

        /// <summary>The account of an account buff; 0 for a character buff.</summary>
        public int AccountID { get; } = param.accountID;

        public int CharacterID { get; } = param.characterID;

        public eBUFF_GROUP_TYPE BuffGroup { get; } = param.buffGroup;

        public int OptionID { get; } = param.optionID;

        /// <summary>What granted the buff; for a pet buff the pet's effect.</summary>
        public int ProductID { get; } = param.productID;

        /// <summary>When the buff ends on the server clock; the largest date for a buff without end.</summary>
        public DateTime Expiration { get; } = param.expiration;

        public bool IsBattleTemporary { get; } = param.isBattleTemporary;

        public bool IsAccountBuff => AccountID != 0;

        /// <summary>The values from which a buff is made.</summary>
        public readonly record struct Param(
            ulong buffID,
            int accountID,
            int characterID,
            eBUFF_GROUP_TYPE buffGroup,
            int optionID,
            int productID,
            DateTime expiration,
            bool isBattleTemporary
        )
        {
            private const int HashStep = 397;

            public override int GetHashCode()
            {
                unchecked
                {
                    var hash = buffID.GetHashCode();
                    hash = (hash * HashStep) ^ accountID.GetHashCode();
                    hash = (hash * HashStep) ^ characterID.GetHashCode();
                    hash = (hash * HashStep) ^ buffGroup.GetHashCode();
                    hash = (hash * HashStep) ^ optionID.GetHashCode();
                    hash = (hash * HashStep) ^ productID.GetHashCode();
                    hash = (hash * HashStep) ^ expiration.GetHashCode();
                    return (hash * HashStep) ^ isBattleTemporary.GetHashCode();
                }
            }
        }
    }

    /// <summary>Orders buffs by expiration, earliest first; buffs ending at one instant are all kept.</summary>
    public sealed class BuffInfoComparer : IComparer<BuffInfo>
    {
        public static BuffInfoComparer Instance { get; } = new();

        public int Compare(BuffInfo? x, BuffInfo? y)
        {
            if (ReferenceEquals(x, y))
                return 0;

            if (x is null)
                return 1;

            if (y is null)
                return -1;

            var byExpiration = x.Expiration.CompareTo(y.Expiration);
            return byExpiration != 0 ? byExpiration : x.BuffID.CompareTo(y.BuffID);
        }
    }
}
