namespace Starwick.Game;

/// <summary>
/// A cabinet of the workshop, locked until its own key is dropped on it. It opens for good: its title goes into the
/// record the moment the key fits, and every later visit finds it open.
/// </summary>
public sealed class DM_LockedShelf : Vessel, IVesselCanUseGate
{
    public const float SnapSeconds = 0.5f;

    public bool vesselCanUse { get; set; } = true;

    public Node? openedObj;
    public Node? closedObj;

    public bool isUnlock;

    /// <summary>Played as it opens.</summary>
    public SoundType unlockSoundType = SoundType.none;

    private static MyDataInfo Record => SaveReadInfo.Instance.DataInfo;

    public override bool CanInVessel(Goods inGoods) => vesselCanUse && base.CanInVessel(inGoods);

    /// <summary>Only the gate: its collider stays, so that taps and stray drops still reach it.</summary>
    public override void SetVesselCanUse(bool canUse) => vesselCanUse = canUse;

    /// <summary>The key fits: the cabinet is open from now on, and the key slides into the lock and is gone.</summary>
    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        isUnlock = true;
        Record.unlockedKeys.Add((int)Mytitle);
        SaveReadInfo.Instance.CreateJson();
        SetVesselCanUse(false);
        LockedShelfSnap.StopAnswering(this);
        SlotSnapIn.Run(inGoods, LockedShelfSnap.RestingPlace(this, inGoods), SnapSeconds, () =>
        {
            LockedShelfSnap.Burst(this);
            if (unlockSoundType != SoundType.none) AudioManager.Instance.PlaySound(unlockSoundType);
            OpenCloseShelf(true);
            LockedShelfSnap.Consume(this, inGoods);
            DarkMagicCtrl.Instance.unlockShelf?.Invoke();
        });
    }

    /// <summary>Shows the open or the shut look at once.</summary>
    public void OpenCloseShelf(bool isOpen) => LockedShelfSnap.ShowLook(openedObj, closedObj, isOpen);

    protected override void OnBegin()
    {
        base.OnBegin();
        (openedObj, closedObj) = (Node.FindDeep("Opened"), Node.FindDeep("Closed"));
        isUnlock = Record.unlockedKeys.Contains((int)Mytitle);
        SetVesselCanUse(!isUnlock);
        OpenCloseShelf(isUnlock);
        LockedShelfSnap.AnswerTapsWhileShut(this, isUnlock);
    }
}

/// <summary>What the two kinds of locked cabinet share.</summary>
internal static class LockedShelfSnap
{
    /// <summary>Centred, half its own height below the cabinet's top.</summary>
    public static Vector3 RestingPlace(Vessel shelf, Goods piece) =>
        new(0, shelf.this_Coll2D!.Bounds.Size.Y / 2 - AtOwnSize.Height(piece) / 2, 0);

    public static void Burst(Vessel shelf) =>
        GameObjectPool.Instance.CreateObject(MyGlobal.Instance.StarColor_Effect!, shelf.this_Coll2D!.Bounds.Center.WithZ(0));

    /// <summary>The piece is gone into the lock, and no longer counted among the cabinet's things.</summary>
    public static void Consume(Vessel shelf, Goods piece)
    {
        shelf.CountOut(piece);
        piece.Node.Destroy();
    }

    /// <summary>Shut, it clicks when tapped, as every lock does; open, the taps are its contents'.</summary>
    public static void AnswerTapsWhileShut(Vessel shelf, bool isOpen) => ShutLock.AnswerTaps(shelf.Node).Enabled = !isOpen;

    public static void StopAnswering(Vessel shelf) => shelf.Get<MyCollButton>()?.Enabled = false;

    public static void ShowLook(Node? opened, Node? closed, bool isOpen)
    {
        opened?.Active = isOpen;
        closed?.Active = !isOpen;
    }
}
