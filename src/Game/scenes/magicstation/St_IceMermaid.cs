namespace Starwick.Game;

/// <summary>
/// The ice mermaid: an outline with a slot for each of her pieces. Once the last piece is in, she stands whole, with
/// her shell beside her. Solved, she stays so; pieces in slots are forgotten until then.
/// </summary>
public sealed class St_IceMermaid : Component, IChecked
{
    /// <summary>Each takes its own piece by title, and shows it in its own picture.</summary>
    public List<Vessel> puzzelVessels = [];

    public Node? mermaid_Line;
    public Node? mermaid;

    /// <summary>Shown with her; it has a collider, at whose middle the burst stands.</summary>
    public Node? circle;

    /// <summary>Shown at the moment she is whole.</summary>
    public Node? finEffect;

    /// <summary>The slots still empty.</summary>
    public List<Vessel> lockedPuzzelVessels { get; } = [];

    public void VesselAdded(Vessel tarVessel, Goods inGoods)
    {
        tarVessel.SetVesselCanUse(false);
        inGoods.SetCanDrag(false);
    }

    public void VesselAddedFin(Vessel tarVessel, Goods inGoods)
    {
        var look = tarVessel.Require<Sprite>();
        look.Enabled = true;
        tarVessel.CountOut(inGoods);
        inGoods.Node.Destroy();

        lockedPuzzelVessels.Remove(tarVessel);
        GameObjectPool.Instance.CreateObject(MyGlobal.Instance.StarColor_Effect!, look.Bounds.Center.WithZ(0));
        if (lockedPuzzelVessels.Count > 0)
        {
            AudioManager.Instance.PlaySound(SoundType.TuoYeCorrect);
            return;
        }

        AudioManager.Instance.PlaySound(SoundType.ShowHome);

        SaveReadInfo.Instance.DataInfo.unlockIceMermaid = true;
        SaveReadInfo.Instance.CreateJson();
        finEffect?.Active = true;
        foreach (var slot in puzzelVessels) slot.Node.Active = false;
        ShowWhole(true);
        if (circle?.Get<Collider>() is { } area)
        {
            GameObjectPool.Instance.CreateObject(
                MyGlobal.Instance.UnlockStarEffect!, area.Bounds.Center.WithZ(0), circle.Parent);
        }
    }

    public void Check(ContentCheck check)
    {
        check.Require(puzzelVessels.Count > 0 && puzzelVessels.All(slot => slot.Get<Sprite>() != null),
            $"{Node} needs slots, each with a picture of its own");
        check.Require(mermaid_Line != null && mermaid != null && circle?.Get<Collider>() != null && finEffect != null,
            $"{Node} needs its outline, the mermaid, her circle with a collider and an effect");
    }

    protected override void OnBegin()
    {
        var solved = SaveReadInfo.Instance.DataInfo.unlockIceMermaid;
        ShowWhole(solved);
        foreach (var slot in puzzelVessels)
        {
            slot.Require<Sprite>().Enabled = solved;
            slot.Node.Active = !solved;
            if (solved) continue;

            lockedPuzzelVessels.Add(slot);
            slot.onChildAdded += piece => VesselAdded(slot, piece);
            slot.onChildAddedFin += piece => VesselAddedFin(slot, piece);
        }
    }

    private void ShowWhole(bool whole)
    {
        mermaid_Line?.Active = !whole;
        mermaid?.Active = whole;
        circle?.Active = whole;
    }
}
