namespace Aldmere;

public partial class ResolutionOptimization : Behaviour;
