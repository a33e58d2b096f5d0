namespace Starwick.Game;

/// <summary>The place of a little game, which is set up afresh for every visit to its room.</summary>
/// <remarks>What is carried out of the game would outlive it, so a game is best made of props, not items.</remarks>
public sealed class LittleGame : Component, IChecked
{
    public Template game_Obj = null!;
    public SceneNameType thisSceneType;

    /// <summary>The game of this visit.</summary>
    public Node? go { get; private set; }

    void IChecked.Check(ContentCheck check) => check.Require(game_Obj != null, $"{Node} needs a game_Obj");

    protected override void OnCreate() => MyEvent.Instance.LoadSceneDone += LoadSceneDone;

    protected override void OnDestroyed() => MyEvent.Existing?.LoadSceneDone -= LoadSceneDone;

    // The room that was left may be the one that is entered, so the old game goes first.
    private void LoadSceneDone(SceneNameType room)
    {
        go.OrNull()?.Destroy();
        go = room == thisSceneType ? game_Obj.Instantiate(Node) : null;
    }
}
