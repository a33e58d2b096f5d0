namespace Starwick.Game;

/// <summary>A piece from a <see cref="ToiletPaper"/>, which it tells when it is taken and when it is binned.</summary>
public sealed class ToiletPaperItem : Component
{
    private bool isWaiting;

    /// <summary>Its roll ("toilte" is "toilet").</summary>
    public ToiletPaper? toiltePaper { get; private set; }

    public bool isDownRebuild { get; private set; } = true;

    /// <summary>It has just come out of a roll, perhaps not for the first time.</summary>
    public void Init(ToiletPaper toiltePaper, bool isDownRebuild) =>
        (this.toiltePaper, this.isDownRebuild, isWaiting) = (toiltePaper, isDownRebuild, true);

    protected override void OnCreate()
    {
        var piece = Require<Goods>();
        piece.MyOnTouchDown += TearOff;
        piece.onInTrash += () => toiltePaper.OrNull()?.AddPaper();
    }

    private void TearOff()
    {
        if (!isWaiting) return;
        isWaiting = false;
        toiltePaper!.createdPaper = null;
        if (isDownRebuild) toiltePaper.CreatePaper(isInit: false);
    }
}
