namespace Starwick.Game;

/// <summary>
/// A vessel that does something to the character in it, and must undo that while the child is elsewhere.
/// </summary>
public interface ICharaVessel_LoadScene
{
    /// <summary>The character is about to go back to the drawer.</summary>
    void BackBan(IInWaterGoods chara);

    /// <summary>The character is back in its place.</summary>
    void BackScene(IInWaterGoods chara);
}
