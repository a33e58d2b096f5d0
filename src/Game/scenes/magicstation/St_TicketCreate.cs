namespace Starwick.Game;

/// <summary>
/// A ticket window: its button prints a ticket, which slides out from behind a mask, and taking a ticket prints the
/// next. Every ticket out counts against the stock; one in the bin goes back to it.
/// </summary>
public sealed class St_TicketCreate : ToiletPaper
{
    private const float SlideSeconds = 0.5f;

    public MyCollButton collBtn { get; private set; } = null!;

    /// <summary>Prints a ticket, with its sound, unless the stock is out.</summary>
    /// <param name="isInit">Makes no difference: the first ticket sounds too.</param>
    public override void CreatePaper(bool isInit)
    {
        if (createdCount < maxCount)
        {
            AudioManager.Instance.PlaySound(SoundType.dayinpiao);
            var ticket = GameObjectPool.Instance.CreateObject(toCreate_Obj, Node.Position + startLocalPos, Node)
                .Require<Goods>();
            ticket.ForgetVessels();
            SetSliding(ticket, true);
            ticket.Node.Active = true;
            createdPaper = ticket.Node;
            ticket.MoveTo(endLocalPos, SlideSeconds).OnComplete(() => SetSliding(ticket, false));
            createdCount++;
            ticket.Require<ToiletPaperItem>().Init(this, isDownRebuild);
        }

        TellCount();
    }

    /// <summary>A ticket is back in the stock. Unlike a roll, the window prints none for it.</summary>
    public override void AddPaper()
    {
        createdCount--;
        TellCount();
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Get<MyCollButton>() != null, $"{Node} needs a button to print with");
    }

    protected override void OnBegin()
    {
        collBtn = Require<MyCollButton>();
        collBtn.OnMouseClick += () => CreatePaper(isInit: false);
        base.OnBegin();
    }

    private static void SetSliding(Goods ticket, bool slides)
    {
        ticket.SetCanDrag(!slides);
        ticket.Get<Sprite>()?.Masked = slides ? MaskMode.Outside : MaskMode.None;
    }
}
