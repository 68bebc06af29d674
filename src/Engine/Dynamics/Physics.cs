using System.Numerics;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>Physics settings and queries of the current world.</summary>
public static class Physics
{
    /// <summary>A layer mask holding every layer, the default of every query.</summary>
    public const int AllLayers = ~0;

    private static PhysicsSystem System => World.Current.GetSystem<PhysicsSystem>();

    /// <summary>Acceleration of bodies that use gravity; (0, -9.81, 0) unless changed.</summary>
    public static Vector3 gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    /// <summary>Makes colliders on layers a and b pass through each other and never trigger each other (or undoes it).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => System.Layers.Set(layer1, layer2, ignore);

    /// <summary>Whether colliders on the two layers pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => System.Layers.Ignores(layer1, layer2);

    /// <summary>
    /// The nearest collider the ray meets within <paramref name="maxDistance"/>, among the layers of the mask.
    /// Colliders that contain the origin are not hit. Reflects transforms as they are now, not only at the last step.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = true) =>
        PhysicsQueries.Raycast(System.Colliders, origin, direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Every collider touching the sphere, among the layers of the mask, in the order they were switched on.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool includeTriggers = true) =>
        PhysicsQueries.OverlapSphere(System.Colliders, center, radius, layerMask, includeTriggers);
}
