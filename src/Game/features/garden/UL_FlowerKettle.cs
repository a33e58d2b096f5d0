namespace Starwick.Game;

/// <summary>A magic watering can, which sows, waters and feeds: one step at a time, with a rest after each.</summary>
public sealed class UL_FlowerKettle : GardenTool
{
    private const float RestSeconds = 1;

    /// <summary>The kinds that it pours on while it is not resting.</summary>
    private FoodEnum[] hitEnum = [];

    protected override void OnBegin()
    {
        base.OnBegin();
        hitEnum = [.. topple.hitEnum];
    }

    protected override void PourOn(Collider hit)
    {
        if (hit.Get<UL_Flower>() is { } flower)
        {
            // The later stage first, so that only one of the two is granted.
            flower.CreatFlower(FlowerStates.grown);
            flower.CreatFlower(FlowerStates.growing);
        }
        else if (hit.Get<UL_FlowerLand>() is { } land)
        {
            land.CreatFlower(FlowerStates.seeding);
        }
        else
        {
            return;
        }

        // The rest must end even if the child leaves the room during it.
        topple.hitEnum = [];
        CoroutineUtils.Later(RestSeconds, () => topple.hitEnum = [.. hitEnum]);
    }
}
