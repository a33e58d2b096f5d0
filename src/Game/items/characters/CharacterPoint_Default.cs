namespace Starwick.Game;

/// <summary>Fetches a character from the drawer when its room is first shown, or whenever that one is next to be had.</summary>
public sealed class CharacterPoint_Default : Component
{
    public Vessel? parentVessel;
    public string charaName = "";

    public void CharaInScene(SceneNameType sceneType)
    {
        if (BanShi.Instance.FitScroll.Node.Find(charaName)?.Get<IChara>() is not { } character) return;
        character.PutInScene(Node.Position, parentVessel);
        Node.Destroy();
    }

    protected override void OnBegin() => MyEvent.Instance.LoadSceneDone += CharaInScene;

    protected override void OnDestroyed() => MyEvent.Existing?.LoadSceneDone -= CharaInScene;
}
