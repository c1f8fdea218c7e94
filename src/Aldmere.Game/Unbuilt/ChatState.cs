/*
 * Takes its whole behaviour from UnbuiltScreen and adds no members.
 */
namespace Aldmere;

public sealed class ChatState : UnbuiltScreen;
