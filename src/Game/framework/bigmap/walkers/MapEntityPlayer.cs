/*
 * Gives the player's node its view and, between AddEvent and RemoveEvent, lets a bus event put
 * that node elsewhere on the map.
 */
namespace Starwick.Game;

/// <summary>The apprentice, as a unit of the map. <see cref="RoleMoveController"/> does the walking.</summary>
public sealed class MapEntityPlayer(Node node) : MapEntity(node)
{
    public MapPlayerView PlayerView => (MapPlayerView)View;

    public override void AddEvent()
    {
        base.AddEvent();
        Bus.addEventListener(ZQDGameEvent.RESET_BIGMAP_ROLE_HOUSE_POS, ResetPlayerBigmapPosHandle);
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        Bus.removeEventListener(ZQDGameEvent.RESET_BIGMAP_ROLE_HOUSE_POS, ResetPlayerBigmapPosHandle);
    }

    protected override void InitView() => View = new MapPlayerView(NodeRoot);

    /// <summary>
    /// The event must carry a boxed Vector3 in the space of the node's parent; null or another type
    /// throws here.
    /// </summary>
    private void ResetPlayerBigmapPosHandle(CEvent e) => NodeRoot.LocalPosition = (Vector3)e.data!;
}
