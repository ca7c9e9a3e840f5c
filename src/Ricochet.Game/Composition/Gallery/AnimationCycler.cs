using Ricochet.Engine;
using Ricochet.Engine.Animation;

namespace Ricochet.Game.Composition.Gallery;

/// <summary>
/// Shows its skeleton at rest, then plays each of its animations in turn (each held a moment after it ends, and
/// the rest pose again between them), naming what plays on a label.
/// </summary>
public sealed class AnimationCycler : Component
{
    private const float Hold = 0.6f;
    private const float Shortest = 1.2f;
    private const float Rest = 1f;

    /// <summary>The first rest is long, so a page's first seconds show every look whole.</summary>
    private const float FirstRest = 3.6f;

    private SkeletonAnimation? animation;
    private AnimationClip[] clips = [];
    private int index = -1;
    private bool resting = true;
    private float left;

    public TextVisual? Label { get; set; }

    public string Title { get; set; } = "";

    protected override void Start()
    {
        animation = GetComponent<SkeletonAnimation>();
        clips = animation?.SkeletonData.Animations.ToArray() ?? [];
        ShowRest();
        left = FirstRest;
    }

    protected override void Update()
    {
        if (clips.Length == 0) return;
        left -= Time.UnscaledDeltaTime;
        if (left > 0f) return;
        if (resting) Next();
        else ShowRest();
    }

    private void ShowRest()
    {
        resting = true;
        left = Rest;
        animation?.AnimationState.ClearTracks();
        animation?.Skeleton.SetToSetupPose();
        if (Label != null) Label.Text = Title + (clips.Length > 0 ? "\n(at rest)" : "");
    }

    private void Next()
    {
        resting = false;
        if (animation == null || clips.Length == 0)
        {
            if (Label != null) Label.Text = Title;
            return;
        }
        index = (index + 1) % clips.Length;
        var clip = clips[index];
        animation.Skeleton.SetToSetupPose();
        animation.AnimationState.SetAnimation(0, clip, false);
        left = MathF.Max(clip.Duration + Hold, Shortest);
        if (Label != null) Label.Text = Title + "\n\"" + clip.Name + "\"";
    }
}
