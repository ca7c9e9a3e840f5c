/*
 * Holds the expected answers for pairs of collision layers and compares them with a newly made
 * LayerTable that GameLayers has configured, looking each layer up by name.
 */
using Ricochet.Engine;
using Ricochet.Game.Data;
using Xunit;

namespace Ricochet.Game.Tests.Data;

public sealed class GameLayersTests
{
    [Theory]
    [InlineData(GameLayers.DisableCollision, GameLayers.LevelBounds, true)]
    [InlineData(GameLayers.DisableCollision, "Default", false)]
    [InlineData(GameLayers.DisableCollision, GameLayers.DisableCollision, false)]
    [InlineData(GameLayers.DisableCollision, GameLayers.Shuriken, false)]
    [InlineData(GameLayers.DisableCollision, GameLayers.LevelItems, false)]
    [InlineData(GameLayers.DisableCollision, GameLayers.Dynamite, false)]
    [InlineData(GameLayers.IgnoreShuriken, GameLayers.Shuriken, false)]
    [InlineData(GameLayers.IgnoreShuriken, GameLayers.Dynamite, true)]
    [InlineData(GameLayers.IgnoreShuriken, "Default", true)]
    [InlineData(GameLayers.LevelItems, GameLayers.Shuriken, true)]
    [InlineData(GameLayers.Shuriken, GameLayers.Shuriken, false)]
    [InlineData(GameLayers.Shuriken, GameLayers.HitZone, true)]
    [InlineData(GameLayers.MovingRange, "Default", true)]
    [InlineData(GameLayers.MovingRange, GameLayers.HitZone, false)]
    [InlineData(GameLayers.MovingRange, GameLayers.Shuriken, false)]
    [InlineData(GameLayers.HitZone, GameLayers.HitZone, false)]
    public void The_layer_matrix(string a, string b, bool collide)
    {
        var layers = new LayerTable();
        GameLayers.Configure(layers);
        // The second call is deliberate: configuring an already configured table has to leave the
        // same answers, so a setup that toggled pairs would fail here.
        GameLayers.Configure(layers);
        Assert.Equal(collide, layers.Collide(layers.IndexOf(a), layers.IndexOf(b)));
        // Asking in the opposite order proves the matrix symmetric, so a row such as Shuriken with
        // HitZone also covers HitZone with Shuriken and needs no mirrored twin.
        Assert.Equal(collide, layers.Collide(layers.IndexOf(b), layers.IndexOf(a)));
    }
}
