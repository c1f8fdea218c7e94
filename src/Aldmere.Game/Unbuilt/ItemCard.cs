/*
 * Card wrapper whose CardInfo starts as a new record rather than null.
 */
namespace Aldmere;

public partial class ItemCard
{
    public CCardInfo CardInfo { get; set; } = new();
}
