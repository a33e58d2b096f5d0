/*
 * Fills one speech bubble of a talk. UIDialogue makes one for each side, and for every line shows
 * the speaker's and hides the listener's.
 */
using QVExcelDataClass;

namespace com.mirelunda.apps.GUI;

public sealed partial class UIDialogue
{
    /// <summary>One side's speech bubble, with the speaker's portrait and name.</summary>
    public sealed class DialogueItem
    {
        private readonly UiImage img_role;
        private readonly UiImage img_name;
        private readonly UiText txt;

        public DialogueItem(UiRect root)
        {
            Root = root;
            img_role = root.Node.Child("role").Require<UiImage>();
            img_name = root.Node.Child("name").Require<UiImage>();
            txt = root.Node.Child("txt").Require<UiText>();
            (txt.Font, txt.Size) = (txtFont, PanelText.Language.dialogueTxtSize);
        }

        public static Font? txtFont => PanelText.Font;

        public UiRect Root { get; }

        public dialogueItem? CurDialogueCfg { get; private set; }

        /// <summary>A line that names no speaker keeps the portrait and the name that are there.</summary>
        public void ShowDialogue(dialogueItem line)
        {
            CurDialogueCfg = line;
            // An id that RoleCutSceneDict lacks counts like 0: only the text changes.
            if (line.roleCutScene != 0 && RoleCutSceneDict.TryGetValue(line.roleCutScene, out var speaker))
            {
                (img_name.Picture, img_role.Picture) = speaker;
                // The new pictures may differ in size from the last speaker's, so both images are
                // fitted again after the swap.
                img_name.SetNativeSize();
                img_role.SetNativeSize();
            }

            txt.Text = PanelText.Of(line.dialogueText);
            Root.Node.Active = true;
        }

        /// <summary>
        /// The pictures stay in place while hidden, so a later line on this side that names no
        /// speaker appears with the last one shown here.
        /// </summary>
        public void HideDialogue() => Root.Node.Active = false;
    }
}
