namespace Starwick.Game;

/// <summary>The stream of a kettle or a tap. It fills the empty cups that two checks in a row find in it.</summary>
internal sealed class Spout(Collider area)
{
    public const string AreaName = "WaterColl";
    public const float SecondsBetweenChecks = 0.5f;

    private List<Collider> found = [];

    /// <returns>Whether anything lies in the stream.</returns>
    public bool Check(string waterName, params IEnumerable<FoodEnum> kinds)
    {
        var before = found;
        found = HitSth.Instance._HitSthOnDrag(area, kinds);
        foreach (var stayed in found.Intersect(before))
        {
            if (stayed.Get<XCup>() is not { WaitsForDrink: true } cup) continue;
            AudioManager.Instance.PlaySound(SoundType.addCoffee);
            cup.ChangeCupState(waterName);
        }

        return found.Count > 0;
    }
}
