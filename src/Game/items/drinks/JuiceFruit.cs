namespace Starwick.Game;

/// <summary>Lets the food beside it go into the <see cref="JuiceMachine"/>.</summary>
public sealed class JuiceFruit : Component, IChecked
{
    public JuiceMachine.JuiceFruitType juiceFruitType;

    void IChecked.Check(ContentCheck check) => check.Require(
        Get<Food>()?.hitTitles.Contains(_MyTitleEnum.juiceFruit) == true,
        $"{Node} needs a food that lists the title juiceFruit");

    protected override void Reset() => Get<Goods>()?.hitTitles.Add(_MyTitleEnum.juiceFruit);
}
