namespace Aldmere;

public sealed partial class ItemCraftFilterUI
{
    /// <summary>What the recipe list shows: the level range, the rarities and the craft type. Copied to every listener.</summary>
    public struct FilterData
    {
        public const int LevelRangeCount = 4;

        public int LevelFilter;

        /// <summary>Bit n set lets the rarity of value n through.</summary>
        public int RarityFilter;

        public eCRAFT_TYPE craftFilter;

        /// <summary>The ranges of <c>All</c>, <c>Range</c>, <c>Below</c> and <c>Above</c>, in that order.</summary>
        public (int Min, int Max)[]? ArrLevelRange;

        /// <summary>The empty value: no ranges and no rarity, which lets no recipe through.</summary>
        public readonly bool IsEmpty => ArrLevelRange is null && RarityFilter == 0 && craftFilter == eCRAFT_TYPE.NONE;

        public readonly (int Min, int Max) GetLevelFilterRange(int index) =>
            ArrLevelRange is { } ranges && index >= 0 && index < ranges.Length
                ? ranges[index]
                : (MinLevel, BasisType.MaxLevel.GetInt());

        public readonly (int Min, int Max) GetLevelFilterRange() => GetLevelFilterRange(LevelFilter);

        public void SetLevelFilter(int index) => LevelFilter = index;

        public void SetRarityFilter(int rarity) => RarityFilter = rarity;

        public void SetCraftFilter(eCRAFT_TYPE craftType) => craftFilter = craftType;

        /// <summary>The ranges about the hero's level; the class makes no difference.</summary>
        public void SetLevelFilterRange(eREQUIREMENT_CLASS classType, int playerLevel)
        {
            const int RangeReach = 10;
            var top = BasisType.MaxLevel.GetInt();
            ArrLevelRange =
            [
                (MinLevel, top),
                (Math.Max(playerLevel - RangeReach, MinLevel), Math.Min(playerLevel + RangeReach, top)),
                (MinLevel, playerLevel),
                (playerLevel, top),
            ];
        }

        public void SetFilterData(
            eREQUIREMENT_CLASS classType,
            int levelIndex,
            int playerLevel,
            int rarity,
            eCRAFT_TYPE craft
        )
        {
            SetLevelFilter(levelIndex);
            SetLevelFilterRange(classType, playerLevel);
            SetRarityFilter(rarity);
            SetCraftFilter(craft);
        }

        /// <summary>Whether the rarity's bit is set.</summary>
        public readonly bool HasRarity(eRARITY rarity) =>
            rarity > eRARITY.NONE && (int)rarity < 31 && (RarityFilter & (1 << (int)rarity)) != 0;
    }
}
