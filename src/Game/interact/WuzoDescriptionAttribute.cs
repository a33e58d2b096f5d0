namespace com.mirelunda.apps.WuzoInteract;

/// <summary>Names the class that an enum member stands for.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WuzoDescriptionAttribute(Type wuzoType) : Attribute
{
    public Type WuzoType { get; } = wuzoType;
}
