namespace Starwick.Game;

/// <summary>A slot of the doll shelf. Its own picture is the shape of a doll, shown while the slot is empty.</summary>
public sealed class DM_OreDollVessel : Vessel
{
    public DM_OreDollShelf dollShelf = null!;

    private Sprite? _shadowSR;

    public Sprite ShadowSR => _shadowSR ??= Require<Sprite>();

    /// <summary>Stands the doll of a picture in the slot at once; a negative index leaves it empty.</summary>
    public void InitDoll(int index)
    {
        if (index < 0) return;

        var burnOre = dollShelf.burnOre;
        var doll = GameObjectPool.Instance.CreateObject(burnOre.modelDoll, Node.Position, Node);
        doll.Require<Sprite>().Picture = burnOre.allDollSprs[index];
        ShadowSR.Enabled = false;
        itemCount++;
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        onChildAddedFin += goods =>
        {
            ShadowSR.Enabled = false;
            dollShelf.SaveDoll(this, goods.this_SR?.Picture);
        };
        onChildRemoved += _ =>
        {
            ShadowSR.Enabled = true;
            dollShelf.SaveDoll(this, null);
        };
    }
}
