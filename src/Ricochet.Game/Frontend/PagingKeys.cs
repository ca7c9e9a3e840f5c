using Ricochet.Engine;

namespace Ricochet.Game.Frontend;

/// <summary>The keys and wheel that page the select screens: right, down or the wheel turned back pages on.</summary>
internal static class PagingKeys
{
    /// <summary>+1 for the next page, -1 for the previous one, 0 when nothing asks to page this frame.</summary>
    public static int Step()
    {
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.PageDown)) return 1;
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.PageUp)) return -1;
        float wheel = Input.MouseWheel;
        if (wheel < 0f) return 1;
        if (wheel > 0f) return -1;
        return 0;
    }
}
