/*
 * Sends coloured or textured shapes to rlgl, whose mode, colour and texture are shared state: open
 * with a Begin method, add vertices, then close with the matching end call.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = Ricochet.Engine.Color;

namespace Ricochet.Desktop.Drawing;

/// <summary>Thin helpers over rlgl's immediate batch: vertices arrive already in window pixels.</summary>
internal static class Batch
{
    public static void BeginTriangles(int vertexCount, EngineColor color)
    {
        // Room is made before the shape opens, so vertexCount must cover all its vertices.
        Rlgl.CheckRenderBatchLimit(vertexCount);
        Rlgl.Begin(DrawMode.Triangles);
        SetColor(color);
    }

    public static void BeginQuads(int vertexCount, uint texture, EngineColor color)
    {
        Rlgl.CheckRenderBatchLimit(vertexCount);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(color);
    }

    public static void End() => Rlgl.End();

    public static void EndTextured()
    {
        Rlgl.End();
        // Texture 0 restores rlgl's default, so later untextured shapes don't sample this one.
        Rlgl.SetTexture(0);
    }

    public static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
    }

    /// <summary>Two triangles a-b-c and a-c-d.</summary>
    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // Adds six vertices; corners must run around the edge.
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public static void TexturedVertex(Vector2 p, float u, float v)
    {
        // Set first, because rlgl stores the current coordinate with each vertex.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void SetColor(EngineColor c) => Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Adding a half makes the truncating cast round: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
