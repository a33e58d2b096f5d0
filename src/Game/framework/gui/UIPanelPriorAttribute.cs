namespace com.mirelunda.apps.GUI;

/// <summary>Gives a <see cref="UIPanelID"/> its priority.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UIPanelPriorAttribute(UIPanelPriorType priorType = UIPanelPriorType.Normal) : Attribute
{
    public UIPanelPriorType PriorType { get; } = priorType;
}
