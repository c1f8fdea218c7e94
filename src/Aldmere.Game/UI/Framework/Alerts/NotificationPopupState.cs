namespace Aldmere;

/// <summary>A popup state kept for the notification view; the view is shown through the UI root instead.</summary>
public class NotificationPopupState : UISubState_Base;
