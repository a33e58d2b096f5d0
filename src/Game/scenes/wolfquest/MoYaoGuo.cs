using System.Collections.Frozen;

namespace Starwick.Game;

/// <summary>
/// The bubbling cauldron of the magic potion ("móyào guō"), under six dark shapes of what goes into it. Each
/// ingredient dragged from the bar onto its shape stays there, lit; with all six in, they dive into the brew, smoke
/// billows, and the potion stands beside the cauldron to be taken.
/// </summary>
public sealed class MoYaoGuo : Component, IChecked
{
    private const int IngredientCount = 6;
    private const float SecondsUntilSmoke = 6;
    private const float SecondsOfSmoke = 4;
    private const float SecondsToGrow = 0.7f;

    /// <summary>The slots' titles and the tools that they take.</summary>
    private static readonly FrozenDictionary<_MyTitleEnum, LToolsEnum> Ingredients = new Dictionary<_MyTitleEnum, LToolsEnum>
    {
        [_MyTitleEnum.mogu] = LToolsEnum.mogu,
        [_MyTitleEnum.tougu] = LToolsEnum.tougu,
        [_MyTitleEnum.yumao] = LToolsEnum.yumao,
        [_MyTitleEnum.yaoshui] = LToolsEnum.yaoshui,
        [_MyTitleEnum.shuijing] = LToolsEnum.shuijing,
        [_MyTitleEnum.zhenzhu] = LToolsEnum.zhenzhu,
    }.ToFrozenDictionary();

    /// <summary>Shown when the brew starts.</summary>
    public Node BigSmoke = null!;

    /// <summary>The ingredient slots ("yàocái"); each has its shape as its picture and the path of its dive.</summary>
    public List<Vessel> YaoCai = [];

    /// <summary>The potion ("móyào"), to be collected; it waits switched off, at no size and deaf to touch.</summary>
    public ToyCollectInScene MoYao = null!;

    /// <summary>Ingredients in.</summary>
    public int findCount;

    private static LToolStatesEnum Potion => LToolsEnum.moyao.State;

    /// <summary>Whether the slot's ingredient has gone in, now or on an earlier day.</summary>
    public static bool CheckoutPut(Vessel slot) =>
        Ingredients.TryGetValue(slot.Mytitle, out var tool) && tool.State == LToolStatesEnum.WasUsed;

    /// <summary>The potion grows beside the cauldron, and can be taken once it is whole.</summary>
    public void ShowMoYao()
    {
        AudioManager.Instance.PlaySound(SoundType.MakedMoYao);
        var potion = MoYao.Node;
        potion.Active = true;
        potion.TweenScale(1, SecondsToGrow).OnComplete(() =>
        {
            MoYao.Require<Collider>().Enabled = true;
            if (!potion.Active) potion.Active = true;
        });
    }

    public void Check(ContentCheck check)
    {
        check.Require(
            YaoCai.Count == IngredientCount && YaoCai.Select(slot => slot.Mytitle).ToHashSet().SetEquals(Ingredients.Keys),
            $"{Node} needs a slot for each of {string.Join(", ", Ingredients.Keys)}");
        foreach (var slot in YaoCai)
        {
            check.Require(slot.Get<Sprite>() != null && slot.Get<PathMotion>() != null, $"{slot.Node} needs a shape and a path");
            check.RequireChildren(slot.Node, "guangzhuStar");
        }

        check.Require(
            MoYao.lToolsEnum == LToolsEnum.moyao && !MoYao.Node.Active && MoYao.Node.Scale == Vector2.Zero
            && MoYao.Get<Collider>() is { Enabled: false },
            $"{MoYao.Node} must be the potion, switched off, at scale 0 and with its collider off");
    }

    protected override void OnBegin()
    {
        // Heard by the cauldron, and not from the garden at the other end of the room, where it begins.
        AudioManager.Instance.PlaySound_3D(SoundType.feitengpao, Node.XY, loop: true);
        if (Potion is LToolStatesEnum.IsUsing or LToolStatesEnum.WasUsed)
        {
            HideSlots();
            return;
        }

        if (Potion == LToolStatesEnum.ToUse)
        {
            WaitForIngredients();
            if (findCount < IngredientCount) return;

            // Six in and yet unbrewed is a brew that a quit cut short between its two saves.
            LToolsEnum.moyao.SaveAs(LToolStatesEnum.Hide);
        }

        ShowMoYao();
        HideSlots();
    }

    private void WaitForIngredients()
    {
        foreach (var slot in YaoCai)
        {
            if (CheckoutPut(slot))
            {
                findCount++;
                slot.Require<Sprite>().Color = Color.White;
            }
            else
            {
                slot.onChildAdded += Take;
            }
        }
    }

    private void Take(Goods ingredient)
    {
        AudioManager.Instance.PlaySound(SoundType.TuoYeCorrect);
        ingredient.Node.Parent?.Find("guangzhuStar")?.Active = true;
        ingredient.Require<BoxCollider>().Enabled = false;
        findCount++;

        ingredient.Require<ToyCollect>().lToolsEnum.SaveAs(LToolStatesEnum.WasUsed);
        if (findCount != IngredientCount) return;

        LToolsEnum.moyao.SaveAs(LToolStatesEnum.Hide);
        foreach (var slot in YaoCai) slot.Require<PathMotion>().Play();
        CoroutineUtils.Later(SecondsUntilSmoke, () =>
        {
            AudioManager.Instance.PlaySound(SoundType.MakingMoYao);
            BigSmoke.Active = true;
            CoroutineUtils.Later(SecondsOfSmoke, ShowMoYao);
        });
    }

    private void HideSlots()
    {
        foreach (var slot in YaoCai) slot.Node.Active = false;
    }
}
