namespace Starwick.Game;

/// <summary>An item or a prop that sounds and gives off particles ("par") as soon as a finger comes down.</summary>
public sealed class DownPlayEffect : Component, IChecked
{
    public Particles par = null!;
    public SoundType soundType = SoundType.none;

    void IChecked.Check(ContentCheck check) => check.Require(par != null, $"{Node} needs its par");

    protected override void OnBegin()
    {
        if (Get<TouchItem>() is { } item) item.MyOnTouchDown += Play;
        else Node.GetOrAdd<MyCollButton>().OnMouseDown_ += Play;
    }

    private void Play()
    {
        AudioManager.Instance.PlaySound(soundType);
        par.Play();
    }
}
