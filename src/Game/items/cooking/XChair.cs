namespace Starwick.Game;

/// <summary>The sitter's chair: whoever sits on it turns into a black sketch.</summary>
public class XChair : Chair
{
    public Node? Shadow { get; private set; }

    /// <summary>What is on it ("current goods").</summary>
    public Goods? curCoods { get; private set; }

    public override void CharacterSitDown(Goods inGoods, bool isSitDown)
    {
        if (inGoods is not Character sitter) return;
        base.CharacterSitDown(sitter, isSitDown);
        sitter.ChangeToSketch(isSitDown);
    }

    /// <summary>Switches all of an item's children but the last.</summary>
    public void SwitchBody(Goods inGoods, bool state)
    {
        foreach (var part in inGoods.Node.Children.SkipLast(1)) part.Active = state;
    }

    /// <summary>A character gets its colours back in the drawer while the room is left.</summary>
    protected override void OnEnabled() => (curCoods as Character)?.ChangeToSketch(true);

    protected override void OnBegin()
    {
        Shadow = Node.FindDeep("shadow");
        onChildAdded += goods => curCoods = goods;
        onChildRemoved += _ => curCoods = null;
        base.OnBegin();
    }
}
