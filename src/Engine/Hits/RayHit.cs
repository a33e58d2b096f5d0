namespace Starwick.Engine;

/// <summary>Where a ray first meets a collider, and how far it has come, in world units.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, float Distance);
