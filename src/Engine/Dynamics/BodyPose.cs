using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace SlayerCamp.Engine.Dynamics;

/// <summary>Puts simulated bodies where their objects are.</summary>
internal static class BodyPose
{
    /// <summary>
    /// Moves a body to a pose with one refresh of its bounds, inertia and contacts. Setting the orientation and then
    /// the position would put its shapes back in the broad phase twice: the largest cost of a crowd's animated bones.
    /// </summary>
    public static void Place(this JBody body, in JVector position, in JQuaternion orientation)
    {
        body.Data.Orientation = orientation;
        body.Position = position;
    }
}
