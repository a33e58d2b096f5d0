namespace Starwick.Game;

/// <summary>Tells when an item with the same <see cref="CustomTitle"/> enters or leaves the vessel beside it.</summary>
public sealed class CustomTitleTarget : Component
{
    public string thisTitle = "";

    public event Action<bool>? isTitleIn;

    protected override void OnBegin()
    {
        var vessel = Require<MyTitle>();
        vessel.onChildAdded += goods => Tell(goods, isIn: true);
        vessel.onChildRemoved += goods => Tell(goods, isIn: false);
    }

    private void Tell(Goods goods, bool isIn)
    {
        if (goods.Get<CustomTitle>()?.thisTitle == thisTitle) isTitleIn?.Invoke(isIn);
    }
}
