/*
 * Pits the finder of types made by code against the small private components below, then checks
 * the shipped game's list of unplaced types. The first test hands the finder a closed set of
 * types, so its exact answer is known; the second only samples types that must or must not be
 * listed.
 */
namespace Starwick.Game.Tests;

/// <summary>What <c>check --unplaced</c> counts as made by the game's code.</summary>
public sealed class UnplacedListTests
{
    [Fact]
    public void Code_makes_what_it_adds_itself_through_a_generic_method_or_by_asking_a_singleton_but_not_in_dead_code()
    {
        Type[] kinds = [typeof(Maker), typeof(Seen), typeof(Grown), typeof(Dead), typeof(Asked), typeof(Lone),
            typeof(MonoSingleton<>)];

        var made = MadeByCode.In(kinds);

        // Sorted by name so the comparison has a fixed order. Nothing in the set adds Maker or
        // asks for Lone, and Dead is added only in a method without a caller, so these stay out.
        Assert.Equal([typeof(Asked), typeof(Grown), typeof(Seen)], made.OrderBy(type => type.Name));
    }

    [Fact]
    public void Of_the_shipped_game_only_what_content_and_code_never_make_is_listed()
    {
        var unplaced = ShippedContent.Unplaced(ShippedContent.Check(ShippedContent.Library)).ToList();

        // Made by content, by a singleton asked for, by a flower bed growing its own kind, by a generic add.
        Assert.DoesNotContain(typeof(Trash), unplaced);
        Assert.DoesNotContain(typeof(MyEvent), unplaced);
        Assert.DoesNotContain(typeof(UL_Flower), unplaced);
        Assert.DoesNotContain(typeof(Move_Star), unplaced);
        Assert.Contains(typeof(BigMap), unplaced);
        Assert.Contains(typeof(UUDragEventMultListener), unplaced);
    }

    private sealed class Maker : Component
    {
        protected override void OnBegin()
        {
            Node.Add<Seen>();
            Grow<Grown>();
            _ = Asked.Instance;
        }

        /// <summary>
        /// The type added is known only from the call Grow&lt;Grown&gt;(), so finding Grown means
        /// following the type argument into this method.
        /// </summary>
        private void Grow<T>() where T : Component, new() => Node.Add<T>();

        internal static void NeverRun(Node node) => node.Add<Dead>();
    }

    private sealed class Seen : Component;

    private sealed class Grown : Component;

    private sealed class Dead : Component;

    private sealed class Asked : MonoSingleton<Asked>;

    private sealed class Lone : MonoSingleton<Lone>;
}
