using static Starwick.Game.LToolsEnum;
using static Starwick.Game.LToolStatesEnum;

namespace Starwick.Game;

/// <summary>
/// The wolf asleep in his bed, who hushes the room ("xū") and snores ("hūlu"). The potion dropped on him turns him,
/// in a puff of smoke, back into the little lizard ("xīyì") that he was before the spell, and out falls the key.
/// </summary>
public sealed class WolfChange : Trash
{
    private const float SecondsUntilSnore = 3;

    public XClickPlaySpine xClickPlaySpine = null!;

    /// <summary>The sleeping wolf.</summary>
    public Node Wolf = null!;

    /// <summary>The lizard.</summary>
    public Node Xiyi = null!;

    public Node BigSmoke = null!;

    /// <summary>The key, which lies on the floor until it is collected.</summary>
    public Node YaoShi = null!;

    /// <summary>The snore, while it plays.</summary>
    public AudioSourceItem? sourceItem;

    /// <summary>Found asleep ("falg" is "flag"): the potion is awaited, and every visit begins with a hush.</summary>
    public bool falg;

    private Routine? snoreLater;

    private static bool KeyIsTaken => yaoshi.State is IsUsing or WasUsed;

    private static bool HasChanged => moyao.State == WasUsed;

    /// <summary>A snore that loops until it is stopped. A wolf who has changed snores no more.</summary>
    public void PlayWofHulu()
    {
        if (HasChanged) return;
        StopSnore();
        sourceItem = AudioManager.Instance.PlaySound_3D(SoundType.wolfhulu, Node.XY, loop: true);
    }

    public void StopSnore() => sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, SoundType.wolfhulu);

    protected override void OnBegin()
    {
        base.OnBegin();
        if (Wake()) return;
        onChildAdded += PotionIn;
        falg = true;
        Hush();
    }

    protected override void OnEnabled()
    {
        if (!falg) return;
        if (!KeyIsTaken) Log.Info("xuxuxuxuxuxuxu");
        if (!Wake()) Hush();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CoroutineUtils.StopCorounine_z(snoreLater);
        StopSnore();
    }

    /// <summary>Shows the room as the potion left it, if it has come; answers whether it has.</summary>
    private bool Wake()
    {
        if (!KeyIsTaken && !HasChanged) return false;
        SilenceBed();
        if (!KeyIsTaken) YaoShi.Active = true;
        ShowLizard();
        return true;
    }

    private void Hush()
    {
        AudioManager.Instance.PlaySound(SoundType.Xuxuxu);
        CoroutineUtils.StopCorounine_z(snoreLater);
        snoreLater = CoroutineUtils.Later(SecondsUntilSnore, PlayWofHulu);
    }

    private void PotionIn(Goods potion)
    {
        onChildAdded -= PotionIn;
        SilenceBed();
        CoroutineUtils.StopCorounine_z(snoreLater);
        moyao.SaveAs(WasUsed);
        yaoshui_tip.SaveAs(WasUsed);
        LToolsBar.Instance.PutOutBar(yaoshui_tip);

        void Swallowed()
        {
            potion.onInTrash -= Swallowed;
            Change();
        }

        potion.onInTrash += Swallowed;
    }

    private void Change()
    {
        StopSnore();
        AudioManager.Instance.PlaySound(SoundType.WolfChange);
        AudioManager.Instance.PlaySound(SoundType.yaoshidrop);
        YaoShi.Active = BigSmoke.Active = true;
        ShowLizard();
    }

    private void ShowLizard() => (Xiyi.Active, Wolf.Active) = (true, false);

    /// <summary>The bed answers no poke once the wolf has gone, and wakes no more after a visit's wait.</summary>
    private void SilenceBed()
    {
        xClickPlaySpine.Enabled = false;
        xClickPlaySpine.Require<BoxCollider>().Enabled = false;
    }
}
