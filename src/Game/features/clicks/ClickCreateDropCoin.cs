namespace Starwick.Game;

/// <summary>A money box that spills coins at every tap.</summary>
public sealed class ClickCreateDropCoin : ClickToCreateEffect
{
    /// <summary>The coins are silent for as long as <see cref="SoundType"/> has neither of their two names.</summary>
    private protected override void CreateEffect()
    {
        base.CreateEffect();
        if (Enum.TryParse($"clickCoin{Rand.Range(1, 3)}", out SoundType chink)) AudioManager.Instance.PlaySound(chink);
    }
}
