/*
 * Declares the reward mail screen, which shows the notice and closes without handing anything out.
 */
namespace Aldmere;

public sealed class RewardMailState : UnbuiltScreen;
