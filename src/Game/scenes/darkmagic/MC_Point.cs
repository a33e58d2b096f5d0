namespace Starwick.Game;

/// <summary>
/// A point of the magic circle. A press starts a line here; a drag that reaches another point finishes the line
/// there and goes on drawing from it, with the same finger.
/// </summary>
public sealed class MC_Point : TouchItem
{
    public int id;

    public DM_MagicCircle magicCircle = null!;

    /// <summary>The drag has just finished its line on another point, so the line stays when this one lets go.</summary>
    public bool isContact;

    public void TouchDown()
    {
        var circle = magicCircle;
        circle.CreateLineRender(this);
        circle.AddLinePos();
        circle.SetLineEndPos(Node.LocalXY);
        circle.AddLinePos();
        circle.SetLineEndPos(circle.LinePar.ToLocal(startTouchPos_W.XY));
        if (id < circle.tbVessels.Count) circle.tbVessels[id].SelectScaleAnim();
        circle.SetOtherCantDraw(this);
        circle.dragEffect.Active = true;
        circle.dragEffect.XY = startTouchPos_W.XY;
    }

    public void TouchUp()
    {
        if (isContact) isContact = false;
        else magicCircle.RemoveNowLine();
        magicCircle.SetCanDraw(true);
        magicCircle.dragEffect.Active = false;
    }

    /// <summary>Points stay where they are.</summary>
    public override void DragMove()
    {
    }

    public override void OnTouchDrag()
    {
        var circle = magicCircle;
        var finger = touchPos_W.XY;
        foreach (var other in circle.mcPoints)
        {
            if (other == this || !other.this_Coll2D.Bounds.Contains(finger) || !circle.CanAddPointID(other)) continue;

            isContact = true;
            if (other.id < circle.tbVessels.Count) circle.tbVessels[other.id].SelectScaleAnim();
            var fingerID = FingerID;
            circle.FinALine(other);

            // A finished shape has let go of the finger already.
            if (FingerID < 0) return;
            TouchFrame.Instance.RemoveTouchItem_Up(this);
            TouchFrame.Instance.AddTouchItem_Down(other, fingerID);
            return;
        }

        circle.SetLineEndPos(circle.LinePar.ToLocal(finger));
        circle.dragEffect.XY = finger;
    }

    protected override void OnBegin()
    {
        canMove = true;
        MyOnTouchDown += TouchDown;
        MyOnTouchUp += TouchUp;
    }
}
