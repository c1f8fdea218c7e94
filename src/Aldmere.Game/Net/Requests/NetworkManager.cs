namespace Aldmere;

/// <summary>The hub of the client's requests to the server and of its handlers for what the server pushes.</summary>
public sealed partial class NetworkManager : MonoSingletonWithCreateDontDestroy<NetworkManager>;
