namespace Starwick.Game;

/// <summary>
/// The dance machine's coin slot. It keeps the coin until a dancer steps on, and hands it back on the dance's schedule:
/// 15 s into the dance, or at once when the dance ends or the dancer leaves.
/// </summary>
public sealed class TiaoWuJiTouBiJi : CoinSlot
{
    private protected override void Swallowed() { }

    /// <summary>A dancer has stepped on: the coin comes back in a while.</summary>
    public void StartSeq() => StartReturnTimer();

    /// <summary>The dance is over: the coin comes back now.</summary>
    public void ResumeCoin() => HandBack();
}
