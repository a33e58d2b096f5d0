namespace Starwick.Game;

/// <summary>
/// The coin slot of the arcade's games and the yard's rides ("tou bi ji", a coin machine): it hands the coin back on a
/// timer of its own, whether the run has ended or not.
/// </summary>
public sealed class TouBiJi : CoinSlot
{
    private protected override void Swallowed() => StartReturnTimer();
}
