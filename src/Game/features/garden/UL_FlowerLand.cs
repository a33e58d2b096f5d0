namespace Starwick.Game;

/// <summary>A magic patch: one kettle does every step, and the kinds of flower come up in turn.</summary>
public sealed class UL_FlowerLand : FlowerLand
{
    private static readonly PerRun<int> NextFlower = new(() => (int)FlowerType.qiu);

    /// <summary>The kind that the next seeding of any such patch will have.</summary>
    public static ref int nowFlowerIndex => ref NextFlower.Value;

    public override void CreatFlower(FlowerStates nextStates)
    {
        var audio = AudioManager.Instance;
        if (IsNext(nextStates))
        {
            if (nextStates == FlowerStates.seeding) createFlowerType = TakeNextType();
            if (nextStates != FlowerStates.grown) audio.PlaySound(SoundType.grow);
            if (nextStates != FlowerStates.seeding) audio.PlaySound(SoundType.flower);
            Grow<UL_Flower>(nextStates);
        }

        audio.PlaySound(SoundType.flower);
    }

    private static FlowerType TakeNextType()
    {
        var type = (FlowerType)nowFlowerIndex;
        nowFlowerIndex = (int)(Enum.IsDefined(type + 1) ? type + 1 : FlowerType.qiu);
        return type;
    }
}
