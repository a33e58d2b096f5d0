/*
 * Checks on an empty stage how singletons are found, made and ended. A component that already
 * exists is adopted as the instance, a destroyed one is replaced at the next access, and a scene
 * load spares the SingletonMono kind but not the other.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Runtime;

public sealed class SingletonTests
{
    [Fact]
    public void A_service_is_found_or_else_made_and_is_set_up_once_each_time()
    {
        using var game = Bare();
        var placed = Make<Service>();
        Assert.Equal((placed, 1), (Service.Instance, Service.Instance.Inits));

        // The next access finds nothing and makes a new component, whose own count starts again
        // and reaches 1, not 2.
        placed.Node.DestroyNow();
        Assert.Equal(("Singleton of Service", 1), (Service.Instance.Name, Service.Instance.Inits));
    }

    [Fact]
    public void Only_the_lasting_kind_outlives_a_scene_by_itself()
    {
        using var game = Bare();
        var (lasting, passing) = (Lasting.Instance, SelectRoom.Instance);

        Scenes.Load("Title");

        Assert.Equal((lasting, false, true), (Lasting.Instance, lasting.IsDestroyed, passing.IsDestroyed));
    }

    public sealed class Service : MonoSingleton<Service>
    {
        public int Inits { get; private set; }

        public override void Init() => Inits++;
    }

    public sealed class Lasting : SingletonMono<Lasting>;
}
