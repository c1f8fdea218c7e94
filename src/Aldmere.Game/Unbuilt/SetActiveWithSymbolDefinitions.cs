namespace Aldmere;

public partial class SetActiveWithSymbolDefinitions : Behaviour;
