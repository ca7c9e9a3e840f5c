namespace Ricochet.Engine.Physics;

/// <summary>How a rigid body moves: by forces and contacts, only by its velocity, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}

/// <summary>Whether <see cref="Rigidbody2D.AddForce"/> is a force over the next step or an instant change of momentum.</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
