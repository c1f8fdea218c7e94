/*
 * Defines buff entries as records, so two with equal values compare equal.
 */
namespace Aldmere;

public partial class BuffManager
{
    public sealed record BuffInfo(eBUFF_GROUP_TYPE BuffGroup, int ProductID, int OptionID, DateTime Expiration);
}
