namespace Vexa.UC;

/// <summary>Makes the button beside it open the user centre.</summary>
public sealed class WuzoUCBtn : Component
{
    protected override void OnBegin() => Require<UiButton>().Clicked += WuzoUser.ShowUC;
}
