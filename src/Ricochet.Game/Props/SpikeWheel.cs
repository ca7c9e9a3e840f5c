/*
 * Sorts a wheel's contacts by how they arrive: solid collisions deal with wooden boxes and
 * hostages, trigger overlaps with ice and bomb boxes. The other object's tag picks the rule, and
 * PropSpeed judges the speed from the body fetched in Start.
 */
using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;

namespace Ricochet.Game.Props;

/// <summary>A rolling spiked wheel: breaks wooden boxes at half its threshold, ice and bomb boxes at the full one, frees hostages at any speed.</summary>
public sealed class SpikeWheel : Component
{
    public float FORCE_TO_DESTROY_OBJECTS;

    private Rigidbody2D? body;

    protected override void Start() => body = GetComponent<Rigidbody2D>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.SceneObject;
        if (other.Tag == GameTags.WoodenBox)
        {
            // Strict and per axis: with a threshold of 4, a velocity of (2.5, 0) breaks the box,
            // but (2, 2) does not.
            if (PropSpeed.Exceeds(body, FORCE_TO_DESTROY_OBJECTS / 2f)) other.GetComponent<WoodenBox>()?.breakBox();
        }
        else if (other.Tag == GameTags.Hostage)
        {
            other.GetComponent<Hostage>()?.winAnimation();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.SceneObject;
        if (obj.Tag == GameTags.IceCube)
        {
            if (!PropSpeed.Exceeds(body, FORCE_TO_DESTROY_OBJECTS)) return;
            // The tagged object is the trigger child; the IceCube component is looked up on its
            // parent.
            obj.Transform.Parent?.SceneObject.GetComponent<IceCube>()?.breakTheIce();
        }
        else if (obj.Tag == GameTags.BombBox)
        {
            if (PropSpeed.Exceeds(body, FORCE_TO_DESTROY_OBJECTS)) obj.GetComponent<BombBox>()?.blow();
        }
    }
}
