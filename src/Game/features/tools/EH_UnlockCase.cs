namespace Starwick.Game;

/// <summary>The padlock of a case. Lock and key vanish in a puff at its first child, and the case opens.</summary>
public sealed class EH_UnlockCase : LToVessel
{
    private const float SecondsToKeyhole = 0.3f;

    public OpenCloseShelf openCloseShelf = null!;

    private Node Keyhole => Node.Children[0];

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos) =>
        inGoods.MoveTo(Keyhole.LocalPosition, SecondsToKeyhole).OnComplete(() =>
        {
            Node.Active = inGoods.Node.Active = false;
            openCloseShelf.canUse = true;
            GameObjectPool.Instance.CreateObject(MyGlobal.Instance.Smoke_Food!, Keyhole.Position);
            openCloseShelf.ChangeState(true);
        });

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(openCloseShelf != null && Node.Children.Count > 0, $"{Node} needs a case, and a keyhole");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        openCloseShelf.canUse = IsUnlock;
        Node.Active = !IsUnlock;

        // It takes the presses that would otherwise reach the case behind it.
        ShutLock.AnswerTaps(Node);
    }
}
