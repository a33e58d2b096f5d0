namespace Starwick.Game;

/// <summary>An ordinary patch: the seed chooses the flower, water brings the shoot, and manure the bloom.</summary>
public sealed class Aut_FlowerLand : FlowerLand
{
    public override void CreatFlower(FlowerStates nextStates)
    {
        if (!IsNext(nextStates)) return;
        AudioManager.Instance.PlaySound(nextStates == FlowerStates.seeding ? SoundType.seeding : SoundType.grow);
        Grow<Aut_Flower>(nextStates);
    }
}
