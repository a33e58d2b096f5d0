namespace Starwick.Game;

/// <summary>
/// A phoenix on its perch: tapped, the big bird bursts into flame and a chick sits in its place; tapped, the chick
/// grows back in a puff of stars.
/// </summary>
public sealed class Sc_Phoenix : Component, IChecked
{
    public const float BurnSeconds = 1;
    public const float GrowSeconds = 0.2f;

    public MyCollButton big_Phoenix = null!;
    public MyCollButton small_Phoenix = null!;

    /// <summary>The fire, written switched off in the room; each burn shows a copy of it where it stands.</summary>
    public Node fireObj = null!;

    public void Check(ContentCheck check) => check.Require(
        big_Phoenix != null && small_Phoenix != null && fireObj != null,
        $"{Node} needs a big and a small phoenix and a fire");

    protected override void OnBegin()
    {
        big_Phoenix.OnMouseClick += Burn;
        small_Phoenix.OnMouseClick += GrowBack;
    }

    private void Burn()
    {
        big_Phoenix.canClick = false;
        GameObjectPool.Instance.CreateObject(fireObj, fireObj.Position, Node.Parent).Active = true;
        CoroutineUtils.Later(BurnSeconds, () =>
        {
            big_Phoenix.Node.Active = false;
            big_Phoenix.canClick = true;
            small_Phoenix.Node.Active = true;
        });
    }

    private void GrowBack()
    {
        small_Phoenix.canClick = false;
        if (MyGlobal.Instance.ChangeClothes_Effect is { } puff)
            GameObjectPool.Instance.CreateObject(puff, small_Phoenix.Node.Position, Node);
        CoroutineUtils.Later(GrowSeconds, () =>
        {
            small_Phoenix.canClick = true;
            big_Phoenix.Node.Active = true;
            small_Phoenix.Node.Active = false;
        });
    }
}
