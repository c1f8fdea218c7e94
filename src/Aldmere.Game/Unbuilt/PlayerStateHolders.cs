namespace Aldmere;

public partial class PetManager;

public partial class PartTimerManager;

