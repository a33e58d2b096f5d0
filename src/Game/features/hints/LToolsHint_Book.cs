/*
 * Steps through the pages by moving the index that the HintBook holds, then has the single page
 * component redraw itself from it. Init must come before ChangePage, since it finds that component
 * and wires the arrow.
 */
namespace Starwick.Game;

/// <summary>The <see cref="HintBook"/>, lying open. Its arrow turns the pages, round and round.</summary>
public sealed class LToolsHint_Book : Component, IChecked
{
    public LToolsHint_Book_Page pages { get; private set; } = null!;

    private HintBook Book => field ??= Node.GetInParents<HintBook>()!;

    public void Init()
    {
        pages = Node.GetInChildren<LToolsHint_Book_Page>(includeInactive: true)!;
        pages.Init();
        FindHelper.FindChild<UiButton>(Node, "nextBtn")!.Clicked += () =>
        {
            DontDestory.Instance.PlayClickSound();
            ChangePage(1);
        };
    }

    public void ChangePage(int addCount)
    {
        var book = Book;
        book.leftPageIndex += addCount;
        // With 5 pictures, a step from index 4 gives 5, which becomes 0 before UpdatePage looks up
        // the picture.
        if (book.leftPageIndex >= book.pageInfos.Count) book.leftPageIndex = 0;
        pages.UpdatePage(book.leftPageIndex);
    }

    public void Check(ContentCheck check)
    {
        check.RequireChildren(Node, "nextBtn");
        check.Require(Node.GetInParents<HintBook>() != null, $"{Node} needs to lie in a HintBook");
        check.Require(Node.GetInChildren<LToolsHint_Book_Page>(includeInactive: true) != null, $"{Node} needs a page");
    }
}
