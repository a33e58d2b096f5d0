namespace Starwick.Game;

/// <summary>A plate. What is put on it lies down on its side.</summary>
public sealed class XPlateVessel : Vessel
{
    protected override void Reset() => Mytitle = _MyTitleEnum.food;

    protected override void OnBegin() => onChildAdded += food => CoroutineUtils.Later(0.3f, () =>
    {
        if (food.parentVessel == this) food.TurnTo(new Vector3(0, 0, -90), 0.1f);
    });
}
