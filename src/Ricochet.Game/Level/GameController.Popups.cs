using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Level;

// Score and gold pop-ups that land where others still show stack above them instead of piling on top.
public sealed partial class GameController
{
    private static class PopupStack
    {
        /// <summary>How far up a pop-up moves at a time until it is clear of the others.</summary>
        public const float Step = 0.1f;
        /// <summary>Enough steps for a dozen pop-ups at one spot.</summary>
        public const int MostSteps = 80;
        /// <summary>Pictures may touch at their soft edges: a kill's score and its gold just below sit close by design.</summary>
        public const float Overlap = 0.8f;
    }

    /// <summary>Room for the pop-ups of a busy moment, so a kill's pop-up grows no list in play.</summary>
    private readonly List<ScoreText> livePopups = new(16);

    /// <summary>Places a new pop-up clear of the ones still rising, then starts its rise.</summary>
    private void placePopup(ScoreText? popup)
    {
        if (popup == null) return;
        livePopups.RemoveAll(static p => p.IsDestroyed);
        var at = popup.Transform.Position;
        var size = popupSize(popup);
        for (int i = 0; i < PopupStack.MostSteps && overlapsLive(at, size); i++) at.Y += PopupStack.Step;
        popup.Transform.Position = at;
        popup.setPosition();
        livePopups.Add(popup);
    }

    private bool overlapsLive(Vector3 at, Vector2 size)
    {
        foreach (var other in livePopups)
        {
            var o = other.Transform.Position;
            var half = (size + popupSize(other)) * (0.5f * PopupStack.Overlap);
            if (MathF.Abs(o.X - at.X) < half.X && MathF.Abs(o.Y - at.Y) < half.Y) return true;
        }
        return false;
    }

    /// <summary>The picture's size at rest (the pop-in scale is left out: a pop-up still swelling will soon be full size).</summary>
    private static Vector2 popupSize(ScoreText popup)
    {
        var picture = popup.GetComponent<SpriteVisual>();
        return picture?.Size ?? SpriteLibrary.Get(picture?.SpriteName)?.Size ?? Vector2.One;
    }
}
