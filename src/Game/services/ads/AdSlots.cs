namespace Starwick.Game;

/// <summary>The advertisements of one kind that are loaded or on their way, oldest first.</summary>
public sealed class AdSlots(AdKind kind)
{
    private readonly List<Slot> slots = [];

    public int Count => slots.Count;

    public IAd? FirstShowable => slots.Find(static slot => slot.Ad is { CanShow: true })?.Ad;

    /// <summary>Appends an empty slot, which the answer then fills or removes.</summary>
    public void Request(string unitId, Action<IAd> loaded, Action<string?> failed)
    {
        var slot = new Slot();
        slots.Add(slot);
        Platform.Ads.Load(kind, unitId, (ad, error) =>
        {
            if (ad is not null && error is null)
            {
                loaded(slot.Ad = ad);
                return;
            }

            slots.Remove(slot);
            failed(error);
        });
    }

    public void Remove(IAd ad) => slots.RemoveAll(slot => slot.Ad == ad);

    private sealed class Slot
    {
        public IAd? Ad { get; set; }
    }
}
