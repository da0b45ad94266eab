using System.Numerics;

namespace Delvo.Platform.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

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
