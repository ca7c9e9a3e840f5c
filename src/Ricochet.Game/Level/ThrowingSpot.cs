namespace Ricochet.Game.Level;

/// <summary>
/// The spot a level's ninja throws from. Its template makes an object tagged <see cref="TAG"/> with a child
/// <see cref="GROUND"/> where the character stands; the face-left variant turns the character round.
/// </summary>
public static class ThrowingSpot
{
    public const string TAG = GameTags.PlayerPosition;
    public const string FACE_LEFT = "playerPositionFaceLeft";
    public const string GROUND = "ground";

    /// <summary>Whether a level object of this template is the throwing spot.</summary>
    public static bool IsSpotTemplate(string template) => template is TAG or FACE_LEFT;
}
