namespace Starwick.Game;

/// <summary>A drinks machine ("mechine") that fills the empty glass which is put into the vessel beside it.</summary>
public sealed class WaterMechine : Component, IChecked
{
    public string waterName = Drinkware.Water;

    /// <summary>The stream, with its top as its origin; if not set, the part that is named like the drink.</summary>
    public Node? water_Tf;

    private Tween? tween_coffee;
    private Routine? addCoff;

    private Node? Stream => water_Tf ??= Node.FindDeep(waterName);

    void IChecked.Check(ContentCheck check) => check.Require(
        Get<Vessel>() != null && (water_Tf ?? Node.FindDeep(waterName)) != null, $"{Node} needs a vessel and a stream");

    protected override void OnBegin()
    {
        StopStream();
        var vessel = Require<Vessel>();
        vessel.onChildAdded += goods => addCoff = StartRoutine(Fill(goods as XCup));
        vessel.onChildRemoved += _ =>
        {
            addCoff?.Stop();
            StopStream();
        };
    }

    // The filling ends when the room is left, and would leave the stream standing in the air.
    protected override void OnDisabled() => StopStream();

    private IEnumerator<Wait> Fill(XCup? cup)
    {
        Log.Info($"waterName->{waterName}");

        // A cup with a picture of its own for the drink is one that a tap or a kettle fills.
        if (cup is not { isEmpty: true } || cup.CanAddWater(waterName)) yield break;
        tween_coffee?.Kill();
        yield return Wait.Seconds(0.5f);

        tween_coffee = Stream!.TweenScaleY(1, 0.3f);
        AudioManager.Instance.PlaySound(SoundType.coffeeMechine);
        yield return Wait.Seconds(0.4f);

        cup.ChangeCupState(waterName);
        yield return Wait.Seconds(0.2f);
        StopStream();
    }

    private void StopStream()
    {
        tween_coffee?.Kill();
        Stream.OrNull()?.Scale = Vector2.UnitX;
    }
}
