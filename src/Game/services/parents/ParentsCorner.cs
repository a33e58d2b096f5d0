using Kelu;

namespace Starwick.Game;

/// <summary>The title's button for grown-ups: it asks the gate, and behind a pass shows the parents' panel.</summary>
public sealed class ParentsCorner : Component
{
    protected override void OnBegin() => Require<UiButton>().Clicked += () =>
    {
        DontDestory.Instance.PlayClickSound();
        CPManager.Instance.ShowParentVerify(passed =>
        {
            if (passed) CPManager.Instance.ShowParent();
        });
    };
}
