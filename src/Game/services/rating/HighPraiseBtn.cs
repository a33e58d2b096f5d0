namespace Starwick.Game;

/// <summary>Makes the button beside it, or else its collider, open the store's reviews.</summary>
public sealed class HighPraiseBtn : Component
{
    public void HighPraiseBtnClick() => GetHighPraise.OpenHighPraise();

    protected override void OnBegin()
    {
        if (Get<UiButton>() is { } button) button.Clicked += HighPraiseBtnClick;
        else if (Get<Collider>() != null || Get<BoxCollider3D>() != null)
            Node.GetOrAdd<MyCollButton>().OnMouseClick += HighPraiseBtnClick;
    }
}
