namespace Aldmere;

public partial class OnSkillMoveEvent : CharEvent;
