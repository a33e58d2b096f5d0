namespace Starwick.Game;

/// <summary>A sliding switch that raises a wall to show the platform behind it, and lowers it again.</summary>
public sealed class SwitchUpDown : MyCollButton, IChecked
{
    private const float SwitchDownY = 0.15f;
    private const float SwitchUpY = 0.5f;
    private const float SwitchSeconds = 1;
    private const float WallDownY = -3.64f;
    private const float WallUpY = 5.61f;
    private const float WallSeconds = 2;

    /// <summary>The platform ("LouTai" is a balcony). It is off while the wall is down.</summary>
    public Node LouTai = null!;

    /// <summary>The wall.</summary>
    public Node WallUp = null!;

    /// <summary>The wall is up, or on its way there.</summary>
    public bool up;

    void IChecked.Check(ContentCheck check) =>
        check.Require(LouTai != null && WallUp != null, $"{Node} needs a platform and a wall");

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += Throw;
    }

    private void Throw()
    {
        (canClick, up) = (false, !up);
        if (up) AudioManager.Instance.PlaySound(SoundType.wallup);
        Node.TweenLocalY(up ? SwitchUpY : SwitchDownY, SwitchSeconds).OnComplete(MoveWall);
    }

    private void MoveWall()
    {
        if (up) LouTai.Active = true;
        WallUp.TweenLocalY(up ? WallUpY : WallDownY, WallSeconds).OnComplete(() =>
        {
            LouTai.Active = up;
            canClick = true;
        });
    }
}
