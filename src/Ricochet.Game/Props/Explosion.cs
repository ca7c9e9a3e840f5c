using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Props;

/// <summary>A bomb box's blast: kills enemies, breaks boxes, sets off bomb boxes, frees hostages and removes ice outright.</summary>
public sealed class Explosion : Component
{
    public float power = 20f;

    protected override void Start() => Destroy(SceneObject, BlastRules.ZoneLifetime);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.SceneObject;
        if (obj.GetComponent<StandEnemy>() is { } standEnemy) { standEnemy.killedByDynamite(SceneObject, power); return; }
        if (obj.Tag == "woodenBox") { obj.GetComponent<WoodenBox>()?.breakBox(); return; }
        if (obj.Tag == "bombBox") { if (obj.GetComponent<BombBox>() is { } box) box.allowBlow = true; return; }
        if (obj.Tag == "hostage") { obj.GetComponent<Hostage>()?.winAnimation(); return; }
        if (obj.GetComponent<FlyEnemy>() is { } flyEnemy) { flyEnemy.killedByDynamite(SceneObject, power); return; }
        if (obj.Tag == "iceCube")
        {
            var audio = AudioManager.instance;
            audio?.playSound(audio.soundIceBreak);
            // The ice goes at once, without its break animation.
            var parent = obj.Transform.Parent?.SceneObject;
            if (parent?.GetComponent<IceCube>() != null) Destroy(parent);
        }
    }
}
