namespace Starwick.Game;

/// <summary>An egg that cracks at one tap and hatches at the next.</summary>
public sealed class KnockEgg : MyCollButton, IChecked
{
    private const float ShardFlight = 0.3f;

    /// <summary>The shards ("suìpiàn") that fly off as it cracks.</summary>
    public Node[] suipian = [];

    /// <summary>The taps that are still needed to hatch it.</summary>
    public int knockCount = 2;

    /// <summary>The whole egg.</summary>
    public Node closed { get; private set; } = null!;

    /// <summary>What is left of the shell. Between the two taps it shows together with the whole egg.</summary>
    public Node opened { get; private set; } = null!;

    /// <summary>What hatches, if anything does.</summary>
    public Node? Thing { get; private set; }

    void IChecked.Check(ContentCheck check) => check.RequireChildren(Node, nameof(closed), nameof(opened));

    protected override void OnBegin()
    {
        base.OnBegin();
        (closed, opened) = (Node.FindDeep(nameof(closed))!, Node.FindDeep(nameof(opened))!);
        Thing = Node.FindDeep("thing");
        OnMouseClick += Knock;
    }

    private void Knock()
    {
        switch (knockCount--)
        {
            case 2: Crack(); break;
            case 1: Hatch(); break;
        }
    }

    private void Crack()
    {
        Node.TweenLocalAngle(-5, 0.1f).Looped(4, LoopMode.Yoyo);
        AudioManager.Instance.PlaySound(SoundType.eggbreak);
        opened.Active = true;
        foreach (var shard in suipian)
        {
            var outward = shard.LocalX >= 0 ? ShardFlight : -ShardFlight;
            shard.TweenLocalX(shard.LocalX + outward, 0.3f).OnComplete(() => shard.Active = false);
        }
    }

    private void Hatch()
    {
        AudioManager.Instance.PlaySound(SoundType.eggsui);

        // The pool's puff still has the colour of the last food.
        var puff = MyGlobal.Instance.Puff(MyGlobal.Instance.Smoke_Food, opened.Position);
        puff?.Get<Particles>()?.StartColor = Color.White;

        canClick = closed.Active = false;
        foreach (var shard in suipian) shard.Active = false;
        Thing?.Active = true;
    }
}
