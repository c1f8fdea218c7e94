namespace Aldmere;

/// <summary>How many capsules of one colour the machine shows.</summary>
public struct CapsuleQuantityPerGrade : IComparable
{
    public GachaGrade grade;
    public int quantity;

    /// <summary>Orders by grade; two records are never equal.</summary>
    public readonly int CompareTo(object? obj) => grade > ((CapsuleQuantityPerGrade)obj!).grade ? 1 : -1;
}
