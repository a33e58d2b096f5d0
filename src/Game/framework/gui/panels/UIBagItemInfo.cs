/*
 * Shows one gift's details from the id that a bag pocket passes to ShowPanel. OnInit finds the
 * labels and binds the close button, then OnShow stores the argument and fills the card from the
 * gift's row. Closing disposes of the panel, so the next tap loads a new card and runs both again.
 */
using QVExcelDataClass;

namespace com.mirelunda.apps.GUI;

/// <summary>A card over the bag, with a gift's picture, its name and a few words about it.</summary>
public sealed class UIBagItemInfo : UIBase, IChecked
{
    public const string BAG_ICON_AB_NAME = "ui/bagitem";

    private UiText txt_name = null!;
    private UiText txt_desc = null!;
    private UiImage img_icon = null!;

    public override UIPanelID WindowID => UIPanelID.BagItemInfo;

    public DBagItem WinData { get; private set; }

    public bagUnitItem? BagItemCfg { get; private set; }

    public override void OnInit() => InitUI();

    public override void OnShow(params object[] args)
    {
        base.OnShow(args);
        // Without an argument the card still appears, with its labels and picture as they were.
        if (args is []) return;
        // The cast throws for a first argument of another type, so callers must wrap the id in a
        // DBagItem.
        WinData = (DBagItem)args[0];
        LoadWinData();
    }

    void IChecked.Check(ContentCheck check) => check.RequireChildren(Node, "btn_close", "txt_name", "txt_desc", "icon");

    /// <summary>
    /// Looks up the text in the present language; an id without a row leaves the label empty.
    /// </summary>
    private static void Write(UiText label, int textId, int size) =>
        (label.Text, label.Font, label.Size) = (PanelText.Of(textId), PanelText.Font, size);

    private void InitUI()
    {
        txt_name = Node.Child("txt_name").Require<UiText>();
        txt_desc = Node.Child("txt_desc").Require<UiText>();
        img_icon = Node.Child("icon").Require<UiImage>();
        UUIEventMultListener.Get(Node.Child("btn_close")).OnClick = BtnCloseHandle;
    }

    private void LoadWinData()
    {
        BagItemCfg = DataManager.Instance.GetBagUnitItemByID(WinData.BagItemId);
        // An id without a row leaves BagItemCfg null and the labels and picture unchanged.
        if (BagItemCfg is not { } gift) return;

        Write(txt_name, gift.nameId, PanelText.Language.bagItemInfoNameFontSize);
        Write(txt_desc, gift.descId, PanelText.Language.bagItemInfoDescFontSize);
        img_icon.Picture = Resources.Load<Picture>(ResourcePath.Of(BAG_ICON_AB_NAME, gift.icon));
        // Must follow the new picture, whose own size it takes; unlike in a pocket, the icon is
        // not scaled to a limit.
        img_icon.SetNativeSize();
    }

    private void BtnCloseHandle(Node button)
    {
        GameCore.Modules.AudioModule.PlaySound(GameConfig.UI_CLOSE_AUDIO_ID);
        GameCore.Modules.GuiModule.ClosePanel(WindowID, EUIpanelCloseType.Dispose);
    }

    /// <summary>The gift to show, by its row of the bagUnit table.</summary>
    public readonly record struct DBagItem(int BagItemId);
}
