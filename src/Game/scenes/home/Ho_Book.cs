namespace Starwick.Game;

/// <summary>
/// The magic book on the study's wall. Its two chip slots make it glow once both chips are in; each magic material
/// that goes into the cauldron below lights its picture on the page, and when all have gone in the friends of stone
/// stand free, the book's projection appears, and confetti and fireworks fill the screen.
/// </summary>
public sealed class Ho_Book : Component, IChecked
{
    private const float WinEffectAfter = 2.5f;
    private const float FireworksAfter = 3;
    private const int FireworkCount = 30;
    private const float LeastBetweenFireworks = 0.1f;
    private const float MostBetweenFireworks = 0.4f;
    private const string FreedEvent = "救出小伙伴";

    public List<LToVessel> bookChipVessels = [];

    /// <summary>The pictures of the materials, each named like its tool.</summary>
    public List<Node> magicMat = [];

    public Ho_MagicPotVessel magicPot = null!;

    /// <summary>Shown once, when the last chip goes in.</summary>
    public Node unlockBookEffect = null!;

    /// <summary>The glow, from when both chips are in until the friends are free.</summary>
    public Node bookLightEffect = null!;

    public Node bookProjection = null!;

    /// <summary>The friends of stone, each named after its friend with "_R" appended.</summary>
    public List<Ho_RockChara> rockCharas = [];

    public Template winEffect = null!;

    public DM_Firework firework = null!;

    /// <summary>Both chips are in.</summary>
    public bool isUnlockBook;

    private Dictionary<LToolsEnum, Node>? _magicMatDic;

    public Dictionary<LToolsEnum, Node> MagicMatDic => _magicMatDic ??= magicMat.ToDictionary(
        picture => Enum.Parse<LToolsEnum>(picture.Name), picture => picture);

    private static MyDataInfo Record => SaveReadInfo.Instance.DataInfo;

    private bool AllMaterialsUsed => MagicMatDic.Keys.All(tool => tool.State == LToolStatesEnum.WasUsed);

    public void DecideUnlockBook(bool isInit)
    {
        if (bookChipVessels.Exists(chip => !chip.IsUnlock))
        {
            isUnlockBook = false;
            return;
        }

        isUnlockBook = true;
        if (!isInit) unlockBookEffect.Active = true;

        // The light glows only until the friends are free, whichever went in first, the chips or the materials.
        if (!Record.unlockChara) bookLightEffect.Active = true;
    }

    /// <summary>Frees the friends once every material has gone into the cauldron; the chips play no part in it.</summary>
    public void DecideUnlockChara()
    {
        if (!AllMaterialsUsed) return;

        Ho_RockChara.FreeRockCharas(rockCharas);
        AudioManager.Instance.PlaySound(SoundType.WolfChange);
        bookProjection.Active = true;
        bookLightEffect.GetInChildren<Particles>(includeInactive: true)?.Stop();

        CoroutineUtils.Later(WinEffectAfter, () => GameObjectPool.Instance
            .CreateObject(winEffect, winEffect.Prototype.Position).Require<Ho_WinEffect>().ShowEffect());
        CoroutineUtils.Later(FireworksAfter, () =>
        {
            bookLightEffect.Active = false;
            if (Node.ActiveInTree) StartRoutine(Fireworks());
        });

        Record.unlockChara = true;
        SaveReadInfo.Instance.CreateJson();
        MyFlurry.LogEvent(FreedEvent);
    }

    public void Check(ContentCheck check)
    {
        check.Require(bookChipVessels.Count > 0 && magicMat.Count > 0, $"{Node} needs chip slots and materials");
        foreach (var picture in magicMat)
        {
            check.Require(
                Enum.TryParse<LToolsEnum>(picture.Name, out var tool) && Enum.IsDefined(tool),
                $"{picture} must be named like the tool that it pictures");
        }

        foreach (var chip in bookChipVessels)
            check.Require(UnlockedPicture(chip) != null, $"{chip.Node} needs a picture named \"Unlocked\"");
        check.Require(
            magicPot != null && unlockBookEffect != null && bookLightEffect != null && bookProjection != null
            && winEffect != null && firework != null,
            $"{Node} needs its cauldron, effects, projection and fireworks");
    }

    protected override void OnBegin()
    {
        isUnlockBook = true;
        foreach (var chip in bookChipVessels)
        {
            if (!chip.IsUnlock) isUnlockBook = false;
            chip.onUnlock += () => ChipOpened(chip);
        }

        foreach (var picture in magicMat) picture.Active = false;
        magicPot.onChildAddedFin += MaterialLanded;
        if (isUnlockBook) DecideUnlockBook(isInit: true);

        // The last material is saved as it goes in, and the friends are freed as it lands: a quit between the two
        // leaves them to be freed here, quietly.
        if (AllMaterialsUsed && !Record.unlockChara)
        {
            Record.unlockChara = true;
            SaveReadInfo.Instance.CreateJson();
        }

        if (Record.unlockChara) ShowFreed();
        foreach (var (tool, picture) in MagicMatDic)
        {
            if (tool.State == LToolStatesEnum.WasUsed) picture.Active = true;
        }
    }

    private static Sprite? UnlockedPicture(LToVessel chip) =>
        chip.Node.Find("Unlocked")?.GetInChildren<Sprite>(includeInactive: true);

    private void ShowFreed()
    {
        foreach (var rock in rockCharas) rock.OrNull()?.Node.Destroy();
        bookProjection.Active = true;
        bookLightEffect.Active = false;
    }

    private void ChipOpened(LToVessel chip)
    {
        var at = UnlockedPicture(chip)?.Bounds.Center ?? chip.Node.XY;
        GameObjectPool.Instance.CreateObject(MyGlobal.Instance.StarColor_Effect!, at.WithZ(0), chip.Node);
        DecideUnlockBook(isInit: false);
    }

    private void MaterialLanded(Goods goods)
    {
        if (goods is not ToyCollect tool || !MagicMatDic.TryGetValue(tool.lToolsEnum, out var picture)) return;
        picture.Active = true;
        var at = picture.GetInChildren<Sprite>()?.Bounds.Center ?? picture.XY;
        GameObjectPool.Instance.CreateObject(MyGlobal.Instance.StarColor_Effect!, at.WithZ(0));
        AudioManager.Instance.PlaySound(SoundType.TuoYeCorrect);
        DecideUnlockChara();
    }

    private IEnumerator<Wait> Fireworks()
    {
        for (var i = 0; i < FireworkCount; i++)
        {
            firework.Firework();
            yield return Wait.Seconds(Rand.Range(LeastBetweenFireworks, MostBetweenFireworks));
        }
    }
}
