using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Grows the Aether world's body and joint lists ahead of the bodies and joints a level adds in play (a ragdoll's
/// parts), so adding them allocates nothing. Aether has no way to size them, so this reaches their private lists;
/// a list's room changes nothing of its order.
/// </summary>
internal static class WorldListRoom
{
    public static void Ensure(World world, int bodies, int joints)
    {
        Members.Bodies(world.BodyList).EnsureCapacity(bodies);
        Members.Joints(world.JointList).EnsureCapacity(joints);
    }

    private static class Members
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_list")]
        public static extern ref List<Body> Bodies(BodyCollection bodies);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_list")]
        public static extern ref List<Joint> Joints(JointCollection joints);
    }
}
