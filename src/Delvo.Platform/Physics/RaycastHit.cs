using System.Numerics;

namespace Delvo.Platform.Physics;

/// <summary>Where a ray met a collider. <see cref="TextureCoord"/> and <see cref="TriangleIndex"/> are set for mesh colliders only (else zero and -1).</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance, Vector2 TextureCoord = default, int TriangleIndex = -1);

/// <summary>Whether a query sees trigger colliders.</summary>
public enum TriggerQuery { Ignore, Collide }

/// <summary>Told when another collider enters, stays in or leaves a trigger; both nodes of the pair hear it.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}

/// <summary>Told once a fixed step while another collider stays in a trigger.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
