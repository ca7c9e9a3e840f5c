/*
 * Shows off a skeleton's clips in a loop: Start collects them and Next plays one, then Update
 * counts its time down on unscaled time and calls Next again.
 */
using Ricochet.Engine;
using Ricochet.Engine.Animation;

namespace Ricochet.Game.Data.Scenes.Gallery;

/// <summary>Plays every animation of its skeleton in turn, each at least once and held a moment, and names it on a label.</summary>
public sealed class AnimationCycler : Component
{
    private const float Hold = 0.6f;
    private const float Shortest = 1.2f;

    private SkeletonAnimation? animation;
    private AnimationClip[] clips = [];
    /// <summary>
    /// Starts at -1 so that the first Next lands on clip 0.
    /// </summary>
    private int index = -1;
    private float left;

    public TextVisual? Label { get; set; }

    public string Title { get; set; } = "";

    protected override void Start()
    {
        animation = GetComponent<SkeletonAnimation>();
        clips = animation?.SkeletonData.Animations.ToArray() ?? [];
        Next();
    }

    protected override void Update()
    {
        if (clips.Length == 0) return;
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f) Next();
    }

    private void Next()
    {
        if (animation == null || clips.Length == 0)
        {
            if (Label != null) Label.Text = Title;
            return;
        }
        index = (index + 1) % clips.Length;
        var clip = clips[index];
        // Clears what the last clip left on the skeleton before the next begins.
        animation.Skeleton.SetToSetupPose();
        animation.AnimationState.SetAnimation(0, clip, false);
        // A clip of 2 seconds stays for 2.6; one of 0.3 would get 0.9 and is raised to 1.2.
        left = MathF.Max(clip.Duration + Hold, Shortest);
        if (Label != null) Label.Text = Title + "\n\"" + clip.Name + "\"";
    }
}
