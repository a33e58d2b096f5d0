namespace com.mirelunda.apps.WuzoInteract;

/// <summary>A unit or view could not be made from its rows; the scene logs it and leaves that unit out.</summary>
public sealed class WuzoBuildException(string message) : Exception(message);
