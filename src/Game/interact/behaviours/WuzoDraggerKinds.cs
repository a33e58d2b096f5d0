namespace com.mirelunda.apps.WuzoInteract;

/// <summary>The character's dragger kind: nothing yet, and no layer.</summary>
public sealed class WuzoDraggerRole;

/// <summary>The dragger of a garment: the plain dragger, always of the clothes kind.</summary>
public sealed class WuzoDraggerClothesNew(IWuzoUnit unit, int behaviourId, int behaviourResId)
    : WuzoDraggerDecorator(unit, behaviourId, behaviourResId)
{
    public override EDraggerType DraggerType
    {
        get => EDraggerType.ClothesDragger;
        protected set { }
    }
}
