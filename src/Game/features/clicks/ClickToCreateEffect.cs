namespace Starwick.Game;

/// <summary>Something that gives off a puff or a sparkle at every tap.</summary>
public class ClickToCreateEffect : MyCollButton, IChecked
{
    /// <summary>It comes from the pool, so it must return by itself: see <see cref="Effect"/>.</summary>
    public Template effect = null!;

    /// <summary>Where it appears; if not set, under the finger.</summary>
    public Node? createPoint;

    void IChecked.Check(ContentCheck check) => check.Require(effect is not null, $"{Node} needs its effect");

    private protected virtual void CreateEffect() =>
        MyGlobal.Instance.Puff(effect, createPoint.OrNull()?.Position ?? clickPos_W);

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += CreateEffect;
    }
}
