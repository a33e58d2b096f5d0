namespace com.mirelunda.apps.WuzoInteract;

/// <summary>A layer that puts its unit back when asked: onto the holder it last sat in, or out of the scene.</summary>
public interface IWuzoRollback : IWuzoBehaviour
{
    ERollbackType RollbackType { get; }
}
