namespace Starwick.Game;

/// <summary>
/// The comic of the rescue ("unlock animation"): four panels fly in one after another from the corners, the key
/// breaks the wolf's spell and the friends of stone come alive, and a crowd cheers before the room comes back.
/// </summary>
public sealed class UnlockAnim : Component, IChecked
{
    private const float MoveSeconds = 0.6f;
    private const float SecondsBetweenPanels = 2.5f;
    private const float LingerSeconds = 3;
    private const int PanelWithSound = 2;

    /// <summary>Where the panels come from, in the world, wherever the camera stands.</summary>
    private static readonly Vector3[] Corners = [new(-30, 20, 0), new(30, 20, 0), new(-30, -30, 0), new(30, -30, 0)];

    /// <summary>The keyhole, which frees the friends at the end.</summary>
    public OpenTheDoor openTheDoor = null!;

    public Node OneTf = null!;
    public Node TwoTf = null!;
    public Node ThreeTf = null!;
    public Node FourTf = null!;

    // Where the panels come to rest: as the room data placed them, noted when the comic starts.
    public Vector3 OneStartPosL;
    public Vector3 TwoStartPosL;
    public Vector3 ThreeStartPosL;
    public Vector3 FourStartPosL;

    private bool hasStarted;

    private Node[] Panels => [OneTf, TwoTf, ThreeTf, FourTf];

    public void Check(ContentCheck check) =>
        check.Require(Panels.All(panel => panel != null), $"{Node} needs its four panels");

    /// <summary>It starts as it is shown, so that no frame shows the panels in their places before they fly.</summary>
    protected override void OnEnabled()
    {
        if (hasStarted) return;
        hasStarted = true;
        (OneStartPosL, TwoStartPosL, ThreeStartPosL, FourStartPosL) =
            (OneTf.LocalPosition, TwoTf.LocalPosition, ThreeTf.LocalPosition, FourTf.LocalPosition);

        var panels = Panels;
        for (var i = 0; i < panels.Length; i++)
        {
            panels[i].Position = Corners[i];
            panels[i].Active = i == 0;
        }

        FlyIn(0, delay: 0);
    }

    private void FlyIn(int index, float delay)
    {
        var panels = Panels;
        var home = new[] { OneStartPosL, TwoStartPosL, ThreeStartPosL, FourStartPosL }[index];
        var move = panels[index].TweenLocalPosition(home, MoveSeconds).Delayed(delay).OnStart(() =>
        {
            if (index == PanelWithSound) AudioManager.Instance.PlaySound(SoundType.SiGeManHua);
            if (index + 1 >= panels.Length) return;
            panels[index + 1].Active = true;
            FlyIn(index + 1, SecondsBetweenPanels);
        });

        if (index == panels.Length - 1) move.OnComplete(Cheer);
    }

    private void Cheer()
    {
        AudioManager.Instance.PlaySound(SoundType.ZhangSheng);
        CoroutineUtils.Later(LingerSeconds, End);
    }

    private void End()
    {
        // The child gets the game back first, whatever befalls the friends.
        OpenTheDoor.SetPlayInput(true);
        Node.Active = false;
        openTheDoor.UnlockAnimals();
    }
}
