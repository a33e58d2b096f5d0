namespace com.mirelunda.apps.GUI;

/// <summary>Gives a <see cref="UIPanelID"/> its kind of <see cref="UIBase"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UIPanelInfoAttribute(Type panelType) : Attribute
{
    public Type panelType { get; } = panelType;
}
