namespace Aldmere;

public partial class ConnectionManager;
