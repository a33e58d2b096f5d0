namespace Starwick.Game;

/// <summary>A present that one tap unwraps in a puff of smoke.</summary>
public sealed class ClickGiftbox : MyCollButton, IChecked
{
    /// <summary>A box whose name begins like this is a mystery box ("máng hé"), with a sound of its own.</summary>
    private const string MysteryPrefix = "Mang";

    public bool isOpened;

    public Node? opened_Obj { get; private set; }

    public Node? closed_Obj { get; private set; }

    void IChecked.Check(ContentCheck check) => check.RequireChildren(Node, "Opened", "Closed");

    protected override void OnBegin()
    {
        base.OnBegin();
        (opened_Obj, closed_Obj) = OpenCloseLooks.Find(Node);
        OnMouseClick += Unwrap;
    }

    private void Unwrap()
    {
        var isMystery = Name.StartsWith(MysteryPrefix, StringComparison.Ordinal);
        AudioManager.Instance.PlaySound(isMystery ? SoundType.openmanghe : SoundType.clickgift);
        isOpened = true;
        OpenCloseLooks.Show(opened_Obj, closed_Obj, isOpened);
        if (Resources.Load<Template>("Effect/Smoke") is { } smoke)
            GameObjectPool.Instance.CreateObject(smoke, closed_Obj!.Position, Node);

        Require<Collider>().Enabled = Enabled = false;
    }
}
