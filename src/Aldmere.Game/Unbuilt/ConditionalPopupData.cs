/*
 * Stores a popup's expiry time without comparing it with the clock.
 */
namespace Aldmere;

public partial class ConditionalPopupData
{
    public DateTime PopupExpireTime { get; set; }
}
