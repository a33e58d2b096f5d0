namespace Starwick.Game;

/// <summary>
/// The drawer's row. It parts for a character who joins, closes up behind one who leaves, and stays centred.
/// </summary>
public sealed class FitScroll : Component, IPressable
{
    private const float SlideSeconds = 0.3f;

    /// <summary>The width of an empty row when the characters' own widths do not count.</summary>
    private const float BareWidth = 0.4f;

    private float defaultLocalY;

    private static BanShi Drawer => BanShi.Instance;

    private static float Spacing => Drawer.characterSpacingInBanshi;

    private IEnumerable<Goods> Members => Node.Children.Select(child => child.Require<Goods>());

    public void Fit()
    {
        var count = Node.Children.Count;
        Require<UiRect>().Width = Drawer.isSizeDeltaDis
            ? Members.Sum(member => 2 * Half(member)) + 2 * Spacing * (count + 1)
            : BareWidth + 2 * Spacing * count;
    }

    /// <summary>A character has become a child, and has been given its slot.</summary>
    public void AddCharacter(Node charaTf)
    {
        var joiner = charaTf.Require<Goods>();
        joiner.KillTweens();
        charaTf.LocalPosition = new Vector3(charaTf.LocalX, defaultLocalY, 0);
        joiner.endPos = joiner.endPos with { Y = defaultLocalY };

        ShiftOthers(joiner, outward: 1);
        Fit();
        if (joiner is Character character) Drawer.onCharacterInBanshi?.Invoke(character);
    }

    /// <summary>A character leaves. It may still be a child.</summary>
    public void RemoveCharacter(Node charaTf)
    {
        var leaver = charaTf.Require<Goods>();
        ShiftOthers(leaver, outward: -1);
        if (charaTf.Parent == Node) charaTf.SetParent(null);
        Fit();
        if (leaver is Character character) Drawer.onCharacterOutBanshi?.Invoke(character);
    }

    public void OnPress() => KeepViewStill(true);

    public void OnRelease() => KeepViewStill(false);

    /// <summary>
    /// Finds the place of a character who has just become the last child: among the others, by its x.
    /// </summary>
    internal void TakeSlot(Goods joiner)
    {
        var others = Members.SkipLast(1).ToList();
        if (others.Count == 0)
        {
            joiner.endPos = Vector2.Zero;
        }
        else if (joiner.Node.X > others[^1].Node.X)
        {
            joiner.endPos = Beside(others[^1], 1);
        }
        else
        {
            var next = others.Find(other => other.Node.X >= joiner.Node.X)!;
            (joiner.Node.SiblingIndex, joiner.endPos) = (next.Node.SiblingIndex, Beside(next, -1));
        }

        joiner.Require<UiRect>().AnchoredPosition = joiner.endPos;
    }

    internal void SlideToSlot(Goods member)
    {
        member.move_Tween?.Kill();
        member.move_Tween = member.Require<UiRect>().TweenAnchored(member.endPos, SlideSeconds);
    }

    protected override void OnBegin()
    {
        Fit();
        defaultLocalY = Node.Children[0].LocalY;
    }

    private static float Half(Goods member) => Drawer.isSizeDeltaDis ? member.Require<UiRect>().Width / 2 : 0;

    private static Vector2 Beside(Goods member, int side) =>
        member.endPos + side * (Half(member) + Spacing) * Vector2.UnitX;

    private static void KeepViewStill(bool still)
    {
        MoveCam.Instance.SetCanUse(!still);
        Drawer.CloseBanshi_Coro();
    }

    private void ShiftOthers(Goods middle, int outward)
    {
        foreach (var member in Members.Where(each => each != middle))
        {
            var shift = outward * MathF.Sign(member.endPos.X - middle.endPos.X) * (Half(middle) + Spacing);
            member.endPos = new Vector2(member.endPos.X + shift, defaultLocalY);
            SlideToSlot(member);
        }
    }
}
