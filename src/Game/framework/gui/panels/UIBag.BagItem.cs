/*
 * Ties one cell of the bag's grid to the gift it shows at the moment. UIBag makes one item per
 * cell and calls Load each time the grid fills that cell; Load then draws the question mark or the
 * gift according to the player's count.
 */
using System.Globalization;

namespace com.mirelunda.apps.GUI;

public sealed partial class UIBag
{
    /// <summary>One pocket of the bag. Tapping a gift in it opens that gift's card.</summary>
    public sealed class BagItem
    {
        public const string BAGITEM_ABNAME = "ui/bagitem";
        public static readonly Vector2 MaxIconSize = new(80, 80);

        /// <summary>"Beibao" is "bag".</summary>
        private static readonly PerRun<Picture?> Question = new(() => Resources.Load<Picture>("ui/uibag/Beibao_10"));

        private readonly UiText txtNum;
        private readonly UiImage img_icon;
        private readonly UiButton btnItem;

        public BagItem(Node cell)
        {
            txtNum = cell.Child("Text").Require<UiText>();
            img_icon = cell.Child("icon").Require<UiImage>();
            btnItem = cell.Require<UiButton>();
            btnItem.Clicked += BtnClickHandle;
        }

        public static Picture? questionIcon => Question.Value;

        /// <summary>0 for a gift that the child has yet to be given.</summary>
        public int CurShowNumber { get; private set; }

        public int CurBagUnitId { get; private set; }

        /// <summary>
        /// Sets the id and count first, since the drawing methods read them. A count of 0 also
        /// disables the button, so an ungiven gift opens no card.
        /// </summary>
        public void Load(int id)
        {
            (CurBagUnitId, CurShowNumber) = (id, PlayerManager.Instance.playerData.Bag[id]);
            btnItem.Interactable = CurShowNumber != 0;
            if (CurShowNumber == 0) ShowQuestionMark();
            else ShowGift();
        }

        private void ShowQuestionMark()
        {
            (img_icon.Picture, txtNum.Text) = (questionIcon, "");
            img_icon.SetNativeSize();
        }

        private void ShowGift()
        {
            var gift = DataManager.Instance.GetBagUnitItemByID(CurBagUnitId);
            img_icon.Picture = Resources.Load<Picture>(ResourcePath.Of(BAGITEM_ABNAME, gift?.icon));
            var drawn = img_icon.Picture?.PixelSize ?? MaxIconSize;
            // Scales the longer side to 80 and keeps the proportions: 160 by 40 becomes 80 by 20,
            // and 40 by 20 grows to 80 by 40. Without a picture the size is 80 by 80.
            img_icon.Rect.Size = drawn * MaxIconSize / MathF.Max(drawn.X, drawn.Y);
            txtNum.Text = CurShowNumber.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>
        /// Reads the id when tapped, so the single subscription made in the constructor still opens
        /// the right card after the cell is reused.
        /// </summary>
        private void BtnClickHandle() =>
            GameCore.Modules.GuiModule.ShowPanel(UIPanelID.BagItemInfo, new UIBagItemInfo.DBagItem(CurBagUnitId));
    }
}
