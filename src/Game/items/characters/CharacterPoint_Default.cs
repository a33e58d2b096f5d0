namespace Starwick.Game;

/// <summary>
/// Fetches a character from the drawer when its room is first shown, or else as soon as it and its seat are free.
/// </summary>
public sealed class CharacterPoint_Default : Component
{
    public Vessel? parentVessel;
    public string charaName = "";

    public void CharaInScene(SceneNameType sceneType)
    {
        if (parentVessel is { IsFull: true }) return;
        if (BanShi.Instance.FitScroll.Node.Find(charaName)?.Get<IChara>() is not { } character) return;
        character.PutInScene(Node.Position, parentVessel);
        Node.Destroy();
    }

    protected override void OnBegin() => MyEvent.Instance.LoadSceneDone += CharaInScene;

    protected override void OnDestroyed() => MyEvent.Existing?.LoadSceneDone -= CharaInScene;
}
