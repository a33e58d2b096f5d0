namespace Starwick.Game;

/// <summary>
/// For authoring: its button ("make head wear") turns a sprite that has been fitted on a head into a piece to wear.
/// </summary>
public sealed class CreateTouShiEdit : Component
{
    /// <summary>It sits at the eyes, like glasses.</summary>
    public bool isBaseEye;

    public List<TouShiType> touShiTypes = [];
    public Node? backHair;

    protected override void OnBegin() => ToolButton.Show(this, "生成头饰", Create);

    private void Create()
    {
        var point = new Node("Point", isBaseEye ? Node.Parent!.Child("GlassesPos") : Node.Parent);
        point.SetParent(Node);
        point.LocalZ = 0;

        Require<Sprite>().Order = backHair == null ? 0 : 30;
        Node.GetOrAdd<SortingGroup>().Order = 30;
        Node.Add<BoxCollider>();

        if (backHair == null)
        {
            Node.Add<TouShi>(SetUp);
        }
        else
        {
            (backHair.Get<SortingGroup>() ?? backHair.Require<Sortable>()).Order = -15;
            Node.Add<TouShi_WithBackHair>(wig => SetUp(wig)).backHair = backHair;
        }

        Destroy();
    }

    private void SetUp(TouShi piece)
    {
        var fitted = Node.LocalPosition;
        piece.ApplyDefaults();
        (Node.LocalPosition, piece.touShiTypes) = (fitted, touShiTypes);
        if (piece is TouShi_WithBackHair wig) wig.backHair = backHair!;
        if (isBaseEye) piece.hitTitles.Add(_MyTitleEnum.Glasses);
    }
}
