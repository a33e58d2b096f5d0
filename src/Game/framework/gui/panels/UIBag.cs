namespace com.mirelunda.apps.GUI;

/// <summary>The open bag, with a pocket for every kind of gift: the gift and its count, or a question mark.</summary>
public sealed partial class UIBag : UIBase, IChecked
{
    private readonly Dictionary<Node, BagItem> items = [];
    private CircularScrollView bagView = null!;

    public override UIPanelID WindowID => UIPanelID.Bag;

    /// <summary>The id of the first cell's gift, from which the others count on.</summary>
    public int StartUnitKey { get; private set; }

    public IReadOnlyDictionary<Node, BagItem> BagViewDict => items;

    public override void OnInit() => InitUI();

    public override void OnShow(params object[] args)
    {
        base.OnShow(args);
        LoadWinData();
    }

    public override void OnDispose() => items.Clear();

    void IChecked.Check(ContentCheck check) => check.RequireChildren(Node, "tr/btn_close", "bagSV");

    private void InitUI()
    {
        UUIEventMultListener.Get(Node.Child("tr/btn_close")).OnClick = BtnCloseHandle;
        bagView = Node.Child("bagSV").Require<CircularScrollView>();
        bagView.Init(BagItemCallback);
    }

    private void LoadWinData()
    {
        var gifts = DataManager.Instance.p_bagUnit.Dict;
        StartUnitKey = gifts.Keys.FirstOrDefault();
        bagView.ShowList(gifts.Count);
    }

    private void BagItemCallback(Node cell, int index)
    {
        if (!items.TryGetValue(cell, out var item)) items[cell] = item = new BagItem(cell);
        item.Load(StartUnitKey + index - 1);
    }

    private void BtnCloseHandle(Node button)
    {
        GameCore.Modules.AudioModule.PlaySound(GameConfig.UI_CLOSE_AUDIO_ID);
        GameCore.Modules.GuiModule.ClosePanel(WindowID, EUIpanelCloseType.Dispose);
    }
}
