using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Ricochet.Engine.Physics;

namespace Ricochet.Engine.Tests.Physics;

/// <summary>
/// A broad phase grown ahead hands out the same proxy ids as one left to grow by itself, whatever order its
/// free nodes were in, so contacts pair up and are solved in the same order.
/// </summary>
public sealed class BroadPhaseRoomTests
{
    [Theory]
    [InlineData(0, 40)]
    [InlineData(5, 40)]
    [InlineData(7, 7)]
    [InlineData(30, 200)]
    public void A_grown_tree_hands_out_the_ids_of_one_left_alone(int before, int room)
    {
        Assert.Equal(Ids(before, room: null), Ids(before, room));
    }

    /// <summary>
    /// Adds <paramref name="before"/> bodies and removes every third (scrambling the free list), optionally makes
    /// room, then adds, removes and adds again, recording every proxy id handed out.
    /// </summary>
    private static List<int> Ids(int before, int? room)
    {
        var world = new World(new Vector2(0f, -10f));
        var bodies = new List<Body>();
        var ids = new List<int>();
        void Add(int i)
        {
            var body = world.CreateBody(new Vector2(i * 0.7f % 13f, i * 0.3f % 5f), 0f, BodyType.Dynamic);
            var fixture = body.CreateFixture(new CircleShape(0.4f, 1f));
            ids.Add(fixture.Proxies[0].ProxyId);
            bodies.Add(body);
        }
        for (int i = 0; i < before; i++) Add(i);
        for (int i = bodies.Count - 1; i >= 0; i -= 3)
        {
            world.Remove(bodies[i]);
            bodies.RemoveAt(i);
        }
        if (room is int proxies) BroadPhaseRoom.Ensure(world.ContactManager.BroadPhase, proxies, new Stack<int>());
        for (int i = 0; i < 60; i++) Add(100 + i);
        for (int i = bodies.Count - 1; i >= 0; i -= 2)
        {
            world.Remove(bodies[i]);
            bodies.RemoveAt(i);
        }
        world.Step(1f / 60f);
        for (int i = 0; i < 30; i++) Add(200 + i);
        world.Step(1f / 60f);
        for (int i = 0; i < bodies.Count; i++)
            ids.Add(bodies[i].FixtureList[0].Proxies[0].ProxyId);
        return ids;
    }
}
