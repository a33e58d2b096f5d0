using QVExcelDataClass;

namespace com.mirelunda.apps.GUI;

public sealed partial class UIDialogue
{
    /// <summary>A talk to show.</summary>
    /// <param name="dialogueId">Its first line.</param>
    /// <param name="ifExtra">A line to follow its last.</param>
    /// <param name="dialogueFinHandle">Runs when the panel has closed after all of them.</param>
    /// <param name="npcCfg">Who speaks; with nobody, no voice is heard.</param>
    public readonly record struct DDialogue(
        int dialogueId, int? ifExtra = null, Action? dialogueFinHandle = null, npcItem? npcCfg = null);
}
