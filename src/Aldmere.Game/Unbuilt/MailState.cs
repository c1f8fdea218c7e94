/*
 * Reads no mail data itself; UnbuiltScreen supplies its behaviour.
 */
namespace Aldmere;

public sealed class MailState : UnbuiltScreen;
