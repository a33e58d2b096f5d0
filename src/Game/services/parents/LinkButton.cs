namespace Kelu.UI;

/// <summary>Makes the button beside it open a fixed address.</summary>
public sealed class LinkButton : Component
{
    public string link = "";

    protected override void OnBegin() => Require<UiButton>().Clicked += () => Links.Open(link);
}
