using nkast.Aether.Physics2D.Dynamics;

namespace Ricochet.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A fingerprint of every body's pose and motion, in the world's own order, bit for bit. Two builds that end a
    /// replay on the same digest simulated it alike, so a change meant to leave the physics alone can prove it.
    /// </summary>
    public ulong StateDigest()
    {
        const ulong prime = 1099511628211UL;
        ulong hash = 14695981039346656037UL;
        void Mix(float value)
        {
            uint bits = BitConverter.SingleToUInt32Bits(value);
            for (int i = 0; i < 4; i++, bits >>= 8) hash = (hash ^ (bits & 0xFF)) * prime;
        }
        foreach (Body body in world.BodyList)
        {
            Mix(body.Position.X);
            Mix(body.Position.Y);
            Mix(body.Rotation);
            Mix(body.LinearVelocity.X);
            Mix(body.LinearVelocity.Y);
            Mix(body.AngularVelocity);
        }
        return hash;
    }
}
