/*
 * Static activity flag, false until set, and shared by all callers.
 */
namespace Aldmere;

public partial class ExchangeStateManager
{
    public static bool IsExchangeActive { get; set; }
}
