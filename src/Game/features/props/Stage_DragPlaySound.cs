namespace Starwick.Game;

/// <summary>An instrument, whose tune replaces the room's while a character holds it, from room to room.</summary>
public sealed class Stage_DragPlaySound : Component, IChecked
{
    public Goods thisGoods = null!;
    public SoundType soundType = SoundType.none;

    /// <summary>On exactly while it plays.</summary>
    public Node effect = null!;

    /// <summary>The map has no limits, and no music but its own.</summary>
    private static bool IsInARoom => MyGlobal.Instance.leftRange != null;

    public void InVessel(Vessel parentVessel)
    {
        if (IsAHand(parentVessel)) Play();
    }

    public void OutVessel(Vessel parentVessel)
    {
        if (IsAHand(parentVessel)) Stop();
    }

    public void StartLoading()
    {
        // Taking a tune off the stack restarts the room's, so a silent instrument leaves it alone.
        if (IsInARoom && effect.Active) Stop();
    }

    public void CloseLoading(SceneNameType sceneType)
    {
        if (IsInARoom && Node.ActiveInTree && IsAHand(thisGoods.Node.GetInParents<CharaHandVessel>())) Play();
    }

    void IChecked.Check(ContentCheck check)
    {
        check.Require(thisGoods != null, $"{Node} needs a thisGoods");
        check.Require(effect is { Active: false }, $"{Node} needs an effect that starts switched off");
    }

    protected override void OnBegin()
    {
        thisGoods.onInVessel += InVessel;
        thisGoods.onOutVessel += OutVessel;
        MyEvent.Instance.startLoadingScene += StartLoading;
        MyEvent.Instance.CloseLoading += CloseLoading;
    }

    protected override void OnDestroyed()
    {
        thisGoods.onInVessel -= InVessel;
        thisGoods.onOutVessel -= OutVessel;
        MyEvent.Existing?.startLoadingScene -= StartLoading;
        MyEvent.Existing?.CloseLoading -= CloseLoading;
    }

    private static bool IsAHand(Vessel? vessel) => vessel is CharaHandVessel { Chara: not null };

    private void Play()
    {
        SceneMusicGlobal.Instance?.AddMusicSound(soundType);
        effect.Active = true;
    }

    private void Stop()
    {
        SceneMusicGlobal.Instance?.RemoveMusicSound(soundType);
        effect.Active = false;
    }
}
