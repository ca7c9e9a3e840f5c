using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineColor = Ricochet.Engine.Color;

namespace Ricochet.Desktop.Drawing;

/// <summary>
/// Our own triangle batch over one vertex buffer: vertices are written into managed memory and sent to the GPU
/// in one upload per flush, instead of one native call per vertex through rlgl's immediate mode. Draws with
/// raylib's default shader; runs of the same texture become one draw call.
/// </summary>
internal sealed unsafe class VertexBatch : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex
    {
        public float X, Y, U, V;
        public uint Rgba;
    }

    private readonly record struct Run(uint Texture, int First, int Count);

    private const int Capacity = 1 << 16;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    // Attribute slots of raylib's default shader.
    private const uint PositionSlot = 0, TexCoordSlot = 1, ColorSlot = 3;

    private readonly Vertex[] vertices = new Vertex[Capacity];
    private readonly List<Run> runs = new();
    // Flushes take turns over a few buffers, so filling one never waits for the GPU to finish reading another.
    private const int BufferCount = 3;
    private readonly uint[] vaos = new uint[BufferCount];
    private readonly uint[] vbos = new uint[BufferCount];
    private int current;
    private readonly uint whiteTexture = Rlgl.GetTextureIdDefault();
    private int count;
    private int runStart;
    private long submitTicks;
    private uint texture;
    private uint rgba;
    private Matrix4x4 projection;

    public VertexBatch()
    {
        for (int i = 0; i < BufferCount; i++)
        {
            vaos[i] = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(vaos[i]);
            fixed (Vertex* p = vertices) vbos[i] = Rlgl.LoadVertexBuffer(p, Capacity * sizeof(Vertex), true);
            Rlgl.SetVertexAttribute(PositionSlot, 2, GlFloat, false, sizeof(Vertex), 0);
            Rlgl.EnableVertexAttribute(PositionSlot);
            Rlgl.SetVertexAttribute(TexCoordSlot, 2, GlFloat, false, sizeof(Vertex), 8);
            Rlgl.EnableVertexAttribute(TexCoordSlot);
            Rlgl.SetVertexAttribute(ColorSlot, 4, GlUnsignedByte, true, sizeof(Vertex), 16);
            Rlgl.EnableVertexAttribute(ColorSlot);
            Rlgl.DisableVertexArray();
        }
        texture = whiteTexture;
    }

    /// <summary>Window pixels, origin top left, for the frame about to be drawn.</summary>
    public void SetPixelSpace(int width, int height) => projection = Raymath.MatrixOrtho(0, width, height, 0, -1, 1);

    /// <summary>Makes room for <paramref name="vertexCount"/> vertices of one colour, untextured.</summary>
    public void BeginShape(int vertexCount, EngineColor color) => Begin(vertexCount, whiteTexture, color);

    public void BeginTextured(int vertexCount, uint textureId, EngineColor color) => Begin(vertexCount, textureId, color);

    public void Add(Vector2 p) => Put(p, 0f, 0f);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        Put(a, 0f, 0f);
        Put(b, 0f, 0f);
        Put(c, 0f, 0f);
    }

    /// <summary>Two triangles a-b-c and a-c-d.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Triangle(a, b, c);
        Put(a, 0f, 0f);
        Put(c, 0f, 0f);
        Put(d, 0f, 0f);
    }

    /// <summary>A textured quad from its corners top left, bottom left, bottom right, top right.</summary>
    public void TexturedQuad(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector2 uvMin, Vector2 uvMax)
    {
        Put(tl, uvMin.X, uvMin.Y);
        Put(bl, uvMin.X, uvMax.Y);
        Put(br, uvMax.X, uvMax.Y);
        Put(tl, uvMin.X, uvMin.Y);
        Put(br, uvMax.X, uvMax.Y);
        Put(tr, uvMax.X, uvMin.Y);
    }

    /// <summary>
    /// Time spent inside the GL driver by flushes since the last read; the frame benchmark reports it apart,
    /// as under a software rasteriser it is the rasteriser's work, not ours.
    /// </summary>
    public long TakeSubmitTicks()
    {
        long t = submitTicks;
        submitTicks = 0;
        return t;
    }

    /// <summary>Sends everything batched so far to the GPU and draws it.</summary>
    public void Flush()
    {
        CloseRun();
        if (count == 0) return;
        long start = Stopwatch.GetTimestamp();
        current = (current + 1) % BufferCount;
        Rlgl.EnableVertexArray(vaos[current]);
        fixed (Vertex* p = vertices) Rlgl.UpdateVertexBuffer(vbos[current], p, count * sizeof(Vertex), 0);
        uint shader = Rlgl.GetShaderIdDefault();
        int* locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], projection);
        var white = new Vector4(1f);
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        foreach (var run in runs)
        {
            Rlgl.EnableTexture(run.Texture);
            Rlgl.DrawVertexArray(run.First, run.Count);
        }
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        runs.Clear();
        count = 0;
        runStart = 0;
        submitTicks += Stopwatch.GetTimestamp() - start;
    }

    public void Dispose()
    {
        for (int i = BufferCount - 1; i >= 0; i--)
        {
            Rlgl.UnloadVertexBuffer(vbos[i]);
            Rlgl.UnloadVertexArray(vaos[i]);
        }
    }

    private void Begin(int vertexCount, uint textureId, EngineColor color)
    {
        if (count + vertexCount > Capacity) Flush();
        if (textureId != texture)
        {
            CloseRun();
            texture = textureId;
        }
        rgba = Pack(color);
    }

    private void CloseRun()
    {
        if (count > runStart) runs.Add(new Run(texture, runStart, count - runStart));
        runStart = count;
    }

    private void Put(Vector2 p, float u, float v)
    {
        // A shape larger than the whole buffer is cut short rather than overrunning it.
        if (count == Capacity) return;
        ref var slot = ref vertices[count++];
        slot.X = p.X;
        slot.Y = p.Y;
        slot.U = u;
        slot.V = v;
        slot.Rgba = rgba;
    }

    /// <summary>Bytes R, G, B, A in memory order, as the vertex colour attribute reads them.</summary>
    private static uint Pack(EngineColor c) =>
        ToByte(c.R) | ((uint)ToByte(c.G) << 8) | ((uint)ToByte(c.B) << 16) | ((uint)ToByte(c.A) << 24);

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
