namespace Starwick.Game;

/// <summary>A patch of earth for one plant, which goes from seed to shoot to flower and in no other order.</summary>
public abstract class FlowerLand : Component, IChecked
{
    public FlowerStates nowStates { get; private set; }

    public FlowerType createFlowerType { get; internal set; }

    /// <summary>The plant as it stands, a child of the patch.</summary>
    public Node? createdFlower { get; private set; }

    /// <summary>Moves the plant on to a stage, if that is the next one ("Creat" is "create").</summary>
    public abstract void CreatFlower(FlowerStates nextStates);

    /// <summary>Makes it ready for a new seed.</summary>
    public void ResetLand() => (nowStates, createFlowerType) = (FlowerStates.nothing, FlowerType.nothing);

    void IChecked.Check(ContentCheck check)
    {
        check.Require(Get<Collider>() != null, $"{Node} needs a collider to be poured on");
        var paths =
            from stage in Enum.GetValues<FlowerStates>().Skip(1)
            from type in Enum.GetValues<FlowerType>().Skip(1)
            select PathOf(stage, type);
        foreach (var path in paths.Distinct())
        {
            var rig = check.Library.Find<Template>(path)?.Prototype.GetInChildren<Rig>();
            check.Require(rig != null, $"{Node} needs the template {path}, with a rig");
            if (rig != null) check.RequireAnimations(rig, Flower.GrowAnimation, Flower.SwayAnimation);
        }
    }

    protected override void Reset() => Node.GetOrAdd<FoodTitle>().foodType = FoodEnum.flowerLand;

    protected bool IsNext(FlowerStates stage) => stage == nowStates + 1;

    /// <summary>Both families grow the same templates, so it is the patch that makes a plant one of its own.</summary>
    protected void Grow<TFlower>(FlowerStates stage) where TFlower : Flower, new()
    {
        if (Resources.Load<Template>(PathOf(stage, createFlowerType)) is not { } template) return;
        if (stage != FlowerStates.seeding) createdFlower.OrNull()?.Destroy();

        createdFlower = template.Instantiate(Node, Node.Position, angle: 0);
        createdFlower.Add<TFlower>().PlayGrowAnim();
        nowStates = stage;
    }

    private static string PathOf(FlowerStates stage, FlowerType type) =>
        stage == FlowerStates.seeding ? "GardenFlower/Seeding" : $"GardenFlower/{stage}_{type}";
}
