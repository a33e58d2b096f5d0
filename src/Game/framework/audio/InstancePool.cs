namespace com.mirelunda.apps.Audio;

/// <summary>Lends out instances of one template, which wait below a node of the pool's name, switched off.</summary>
public sealed class InstancePool
{
    private readonly Template template;
    private readonly Rules rules;
    private readonly Node root;
    private readonly Stack<Node> idle = [];
    private int lent;
    private double? cullAt;

    public InstancePool(string name, Template template, Rules rules)
    {
        (this.template, this.rules, root) = (template, rules, new Node(name));
        root.KeepAcrossScenes();
        while (idle.Count < rules.Preload) Shelve(template.Instantiate(root));
    }

    public int IdleCount => idle.Count;

    /// <summary>An instance that is on; none if as many are out as may be.</summary>
    public Node? Spawn()
    {
        if (lent >= rules.Limit) return null;
        lent++;
        var instance = idle.Count > 0 ? idle.Pop() : template.Instantiate(root);
        instance.Active = true;
        return instance;
    }

    public void Despawn(Node instance)
    {
        lent--;
        Shelve(instance);
    }

    /// <summary>Call it every frame: while too many instances wait, it destroys a few now and then.</summary>
    public void Cull()
    {
        cullAt = idle.Count > rules.CullAbove ? cullAt ?? Time.Now + rules.CullSeconds : null;
        if (cullAt is null || Time.Now < cullAt) return;

        cullAt = null;
        for (var i = 0; i < rules.CullPerPass && idle.Count > rules.CullAbove; i++) idle.Pop().Destroy();
    }

    private void Shelve(Node instance)
    {
        instance.Active = false;
        idle.Push(instance);
    }

    public readonly record struct Rules(int Preload, int Limit, int CullAbove, float CullSeconds, int CullPerPass);
}
