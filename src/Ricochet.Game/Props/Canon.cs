using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Game.Combat;
using Ricochet.Game.Level;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Props;

/// <summary>
/// A cannon whose barrel sweeps from 0 up to 180 degrees and back, and which fires one ball along the barrel
/// whenever something hits its body.
/// </summary>
public sealed class Canon : Component
{
    /// <summary>The counter-clockwise sweep stops here and turns round.</summary>
    public const float UpperTurn = 180f;

    /// <summary>The clockwise sweep is caught once it wraps past 0 into [350, 360).</summary>
    public const float LowerTurnWindow = 350f;

    public SceneObject? canonBarrel;

    public ObjectTemplate? canonBall;

    public SceneObject? canonShootEffect;

    /// <summary>The muzzle point: a child of the barrel, so it turns with it.</summary>
    public Transform? canonSpawnPos;

    public bool isSpinRight;

    public Vector3 currentDirection;

    public Vector3 rightDirection = new(0f, 0f, -1f);

    public Vector3 leftDirection = new(0f, 0f, 1f);

    /// <summary>The barrel turns rotateSpeed × 100 degrees per second.</summary>
    public float rotateSpeed;

    private ILevelService? level;

    protected override void Awake() => level = LevelService.Current;

    protected override void Start()
    {
        isSpinRight = false;
        currentDirection = leftDirection;
    }

    protected override void Update()
    {
        if (canonBarrel == null) return;
        var barrel = canonBarrel.Transform;
        float z = Ricochet.Engine.Transform.Wrap(barrel.EulerAngles.Z);
        if (!isSpinRight && z >= UpperTurn)
        {
            barrel.EulerAngles = new Vector3(0f, 0f, UpperTurn);
            currentDirection = rightDirection;
            isSpinRight = true;
        }
        else if (isSpinRight && z >= LowerTurnWindow)
        {
            barrel.EulerAngles = Vector3.Zero;
            currentDirection = leftDirection;
            isSpinRight = false;
        }
        barrel.LocalEulerAngles += currentDirection * (rotateSpeed * Time.DeltaTime * 100f);
    }

    /// <summary>Something hit <paramref name="body"/>, a cannon's body: fires the cannon, which is the body's parent.</summary>
    public static void shootThroughBody(SceneObject body) => body.Transform.Parent?.SceneObject.GetComponent<Canon>()?.shoot();

    public void shoot()
    {
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundCannonShoot);
        if (canonBall != null && canonSpawnPos != null)
        {
            var ball = Instantiate(canonBall, canonSpawnPos.Position, Vector3.Zero);
            var from = canonBarrel?.Transform.Position ?? Transform.Position;
            var direction = (canonSpawnPos.Position - from).Normalized().XY();
            ball.GetComponent<CanonBall>()?.fly(direction);
        }
        canonShootEffect?.GetComponent<SkeletonAnimation>()?.AnimationState.SetAnimation(0, "fire", false);
        level?.shakeCam();
    }
}
