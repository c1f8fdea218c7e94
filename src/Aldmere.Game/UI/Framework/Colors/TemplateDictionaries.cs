namespace Aldmere;

/// <summary>Colours by name.</summary>
public class StringColorDictionary : Dictionary<string, Color>;

/// <summary>Colour tables by name.</summary>
public class StringColorArrayDictionary : Dictionary<string, Color[]>;

/// <summary>Colour tables by engine object.</summary>
public class ObjectColorArrayDictionary : Dictionary<EngineObject, Color[]>;

/// <summary>Colour tables by widget.</summary>
public class UIWidgetColorArrayDictionary : Dictionary<Widget, Color[]>;

/// <summary>The objects that belong to each component.</summary>
public class ComponentObjectArrayDictionary : Dictionary<Behaviour, GameObject[]>;
