namespace Starwick.Game;

/// <summary>A flip-book: it shows its pages one at a time, round and round, as chasing lights do.</summary>
public sealed class SwitchObjTime : Component, IChecked
{
    public Node[] objs = [];

    /// <summary>The seconds for which each is shown.</summary>
    public float duration = 0.5f;

    /// <summary>The one that is shown next.</summary>
    public int nowIndex;

    private Routine? flipping;

    public void HideAllObjs()
    {
        foreach (var page in objs) page.Active = false;
    }

    void IChecked.Check(ContentCheck check) =>
        check.Require(nowIndex >= 0 && nowIndex < objs.Length, $"{Node} has no entry {nowIndex} in its objs");

    protected override void OnEnabled() => flipping = StartRoutine(Flip());

    protected override void OnDisabled() => flipping?.Stop();

    private IEnumerator<Wait> Flip()
    {
        while (objs.Length > 0)
        {
            HideAllObjs();
            objs[nowIndex].Active = true;
            nowIndex = (nowIndex + 1) % objs.Length;
            yield return Wait.Seconds(duration);
        }
    }
}
