using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Starwick.Engine;

/// <summary>A node or a component: something that can be destroyed while others still refer to it.</summary>
/// <remarks>
/// Once destroyed it reads as none: <c>entity == null</c> is true. The operators <c>?.</c>, <c>??</c> and <c>is</c> do
/// not ask the type, so put <see cref="EntityExtensions.OrNull"/> before them where a reference may have gone stale.
/// </remarks>
public abstract class Entity
{
    private protected Entity()
    {
    }

    public bool IsDestroyed { get; private protected set; }

    public static bool operator ==(Entity? a, Entity? b) =>
        ReferenceEquals(a, b) || (a is null && b!.IsDestroyed) || (b is null && a!.IsDestroyed);

    public static bool operator !=(Entity? a, Entity? b) => !(a == b);

    /// <summary>Destroys it at the end of the frame; until then it carries on as before.</summary>
    public void Destroy() => Stage.Current.DestroyAtFrameEnd(this);

    public abstract void DestroyNow();

    public sealed override bool Equals([NotNullWhen(true)] object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}

public static class EntityExtensions
{
    /// <summary>The entity itself, or a true null once it has been destroyed.</summary>
    public static T? OrNull<T>(this T? entity) where T : Entity => entity is { IsDestroyed: false } ? entity : null;
}
