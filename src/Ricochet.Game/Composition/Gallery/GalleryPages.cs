using Ricochet.Engine;

namespace Ricochet.Game.Composition.Gallery;

/// <summary>Shows one page of the gallery at a time: the next after <see cref="FramesPerPage"/> frames, or at once on a click or the right arrow.</summary>
public sealed class GalleryPages : Component
{
    /// <summary>Counted in frames rather than seconds, so a capture after a given frame count always shows the same page.</summary>
    public const int FramesPerPage = 300;

    private int frames;
    private int current;

    public List<SceneObject> Pages { get; } = new();

    protected override void Start() => Show(0);

    protected override void Update()
    {
        if (Pages.Count == 0) return;
        frames++;
        if (Input.GetMouseButtonDown(0) || Input.GetKeyDown(Key.Right) || frames >= FramesPerPage) Show(current + 1);
        else if (Input.GetKeyDown(Key.Left)) Show(current - 1 + Pages.Count);
    }

    private void Show(int page)
    {
        frames = 0;
        current = page % Pages.Count;
        for (int i = 0; i < Pages.Count; i++) Pages[i].SetActive(i == current);
    }
}
