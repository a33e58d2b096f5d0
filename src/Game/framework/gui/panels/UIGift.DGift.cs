namespace com.mirelunda.apps.GUI;

public sealed partial class UIGift
{
    /// <summary>A gift to unwrap.</summary>
    /// <param name="bagItemId">Its row of the bagUnit table.</param>
    /// <param name="finishHandle">Runs when it has flown to the bag.</param>
    public readonly record struct DGift(int bagItemId, Action? finishHandle = null);
}
