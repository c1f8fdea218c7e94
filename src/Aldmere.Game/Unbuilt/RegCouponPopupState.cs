/*
 * Declares the coupon popup, which shows the notice and closes without taking a code.
 */
namespace Aldmere;

public sealed class RegCouponPopupState : UnbuiltScreen;
