using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Services.CameraFitting;

/// <summary>A self-contained camera shaker on scaled time, with its own radius and decay; it holds the camera at rest when still.</summary>
public sealed class CameraController : Component
{
    /// <summary>Shake time of <see cref="ShakeCamera"/>.</summary>
    public const float ShakeTime = 2f;

    /// <summary>Share of <see cref="shakeAmount"/> used as the shake radius.</summary>
    public const float AmountFactor = 0.4f;

    /// <summary>What it moves; its own transform when left empty.</summary>
    public Transform? camTransform;

    public float shakeDuration;

    public float shakeAmount = 0.01f;

    /// <summary>Shake seconds used per second of game time.</summary>
    public float decreaseFactor = 1f;

    public Camera? camera;

    public Vector3 originalPos;

    public void ShakeCamera()
    {
        if (camera != null) shakeDuration = ShakeTime;
    }

    protected override void Awake() => camTransform ??= Transform;

    protected override void OnEnable() => originalPos = Target.Position;

    protected override void Start() => camera = GetComponent<Camera>();

    protected override void Update()
    {
        if (shakeDuration > 0f)
        {
            Target.Position = originalPos + ShakeOffset.InsideSphere(shakeAmount * AmountFactor);
            shakeDuration -= Time.DeltaTime * decreaseFactor;
        }
        else
        {
            shakeDuration = 0f;
            Target.Position = originalPos;
        }
    }

    private Transform Target => camTransform ?? Transform;
}
