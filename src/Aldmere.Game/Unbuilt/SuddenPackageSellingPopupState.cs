/*
 * Resumes the popup queue on closing, even when its opener did not set OpenReserveState.
 */
namespace Aldmere;

public sealed class SuddenPackageSellingPopupState() : UnbuiltScreen(resumesPopupQueue: true);
