using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Level;

/// <summary>A score or gold pop-up: rises half a unit and is gone 1.5 s after it appears.</summary>
public sealed class ScoreText : Component
{
    public const float Lifetime = 1.5f;
    public const float Rise = 0.5f;

    private TweenPosition? moveUp;

    protected override void Start() => Destroy(SceneObject, Lifetime);

    public void setPosition()
    {
        moveUp = GetComponent<TweenPosition>() ?? SceneObject.AddComponent<TweenPosition>();
        var at = Transform.Position;
        moveUp.WorldSpace = true;
        moveUp.From = at;
        moveUp.To = new System.Numerics.Vector3(at.X, at.Y + Rise, 0f);
        moveUp.ResetToBeginning();
        moveUp.PlayForward();
    }
}
