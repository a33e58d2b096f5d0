/*
 * Reads the game's assembly by reflection and fails with the name of each static field that could
 * carry state between runs.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Starwick.Game.Tests;

public sealed class ConventionTests
{
    /// <summary>Anything else would leak from one run into the next; see <see cref="PerRun{T}"/>.</summary>
    [Fact]
    public void No_static_of_the_game_can_change_except_through_PerRun()
    {
        // Type names with '<' are generated ones, such as closures, which cache delegates in
        // statics.
        var offenders =
            from type in typeof(Boot).Assembly.GetTypes()
            where !type.FullName!.Contains('<') && !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            where !field.IsLiteral && (!field.IsInitOnly || IsGrowable(field.FieldType))
            select $"{type.Name}.{field.Name}";

        Assert.Empty(offenders);
    }

    /// <summary>
    /// A readonly List can still grow; a field typed as an interface passes, since IsClass is false
    /// for it.
    /// </summary>
    private static bool IsGrowable(Type type) =>
        type.Namespace == "System.Collections.Generic" && type.IsClass && type.IsAssignableTo(typeof(IEnumerable));
}
