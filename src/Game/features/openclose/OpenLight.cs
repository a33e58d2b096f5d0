namespace Starwick.Game;

/// <summary>A lamp whose light is its first child. The room is a step darker while it is off.</summary>
public class OpenLight : MyCollButton, IChecked
{
    /// <summary>The sound of its switch; none stands for the usual one.</summary>
    public SoundType playSound = SoundType.none;

    public bool isLighting = true;

    public Node lightObj { get; private set; } = null!;

    /// <summary>Makes the lamp and the room follow <see cref="isLighting"/>, which has just changed.</summary>
    public virtual void SwitchLight()
    {
        AudioManager.Instance.PlaySound(playSound == SoundType.none ? SoundType.clickLight : playSound);
        Shine();
    }

    public virtual void Check(ContentCheck check) =>
        check.Require(Node.Children.Count > 0, $"{Node} needs its light as its first child");

    protected override void OnBegin()
    {
        base.OnBegin();
        (lightObj, clickPlaySound) = (Node.Children[0], false);
        Shine();
        OnMouseClick += Toggle;
    }

    private void Toggle()
    {
        isLighting = !isLighting;
        SwitchLight();
    }

    private void Shine()
    {
        lightObj.Active = isLighting;
        MyGlobalLight.Instance.ChangeLight(addDark: !isLighting, 1);
    }
}
