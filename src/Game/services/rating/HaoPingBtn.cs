namespace Starwick.Game;

/// <summary>A prop that opens the store's reviews ("hǎo píng", a good rating).</summary>
public sealed class HaoPingBtn : MyCollButton
{
    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += GetHighPraise.OpenHighPraise;
    }
}
