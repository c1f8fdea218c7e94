/*
 * Keeps the food effect record it is built from, which cannot be replaced later.
 */
namespace Aldmere;

public partial class AvatarFoodBuffInfo(CFoodEffect record) : AvatarMonthlyInfo
{
    public CFoodEffect ServerData { get; } = record;
}
