using System;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// The trails drawn one after another in a frame, as indexed strips in a vertex buffer of their
/// own, sent in one draw. raylib's batch takes four vertices for every quad; here the quads of a
/// strip share each section's two corners, which halves the vertices the driver transforms, and
/// a strip costs no native call a vertex. The triangles are the ones the batch drew, in the
/// same order, so the picture is the same.
/// </summary>
internal sealed unsafe class TrailBuffer : IDisposable
{
    /// <summary>Indices are 16 bits wide in rlgl's indexed draw.</summary>
    private const int MaxVertices = ushort.MaxValue + 1;

    /// <summary>
    /// The depth raylib's batch gives its first shape of a frame: inside the 2D projection's depth
    /// range, which the trails' vertices must also lie in not to be clipped.
    /// </summary>
    private const float Depth = -1f + 1f / 20000f;

    private readonly uint whiteTexture;
    private Vertex[] vertices = new Vertex[4096];
    private ushort[] indices = new ushort[6144];
    private int vertexCount;
    private int indexCount;

    private uint vertexArray;
    private uint vertexBuffer;
    private uint indexBuffer;
    private int vertexCapacity;
    private int indexCapacity;

    public TrailBuffer(uint whiteTexture) => this.whiteTexture = whiteTexture;

    /// <summary>Whether trails wait to be drawn.</summary>
    public bool Pending => indexCount > 0;

    /// <summary>Adds one strip: <paramref name="left"/> and <paramref name="right"/> are its sections' corners in window pixels.</summary>
    public void Add(ReadOnlySpan<Vector2> left, ReadOnlySpan<Vector2> right, ReadOnlySpan<Raylib_cs.Color> tints)
    {
        var sections = left.Length;
        if (sections < 2)
        {
            return;
        }

        if (vertexCount + sections * 2 > MaxVertices)
        {
            Draw();
        }

        Reserve(sections * 2, (sections - 1) * 6);
        var first = vertexCount;
        for (var i = 0; i < sections; i++)
        {
            vertices[vertexCount++] = new Vertex(left[i], tints[i]);
            vertices[vertexCount++] = new Vertex(right[i], tints[i]);
        }

        // The batch's two triangles of a quad from section a to b: (aL, aR, bR) and (aL, bR, bL).
        for (var i = 0; i + 1 < sections; i++)
        {
            var aLeft = (ushort)(first + i * 2);
            var aRight = (ushort)(aLeft + 1);
            var bLeft = (ushort)(aLeft + 2);
            var bRight = (ushort)(aLeft + 3);
            indices[indexCount++] = aLeft;
            indices[indexCount++] = aRight;
            indices[indexCount++] = bRight;
            indices[indexCount++] = aLeft;
            indices[indexCount++] = bRight;
            indices[indexCount++] = bLeft;
        }
    }

    /// <summary>
    /// Draws the strips added since the last time, after whatever raylib's batch holds (the
    /// sprites behind them), with the batch's shader, blending and scissor.
    /// </summary>
    public void Draw()
    {
        if (indexCount == 0)
        {
            vertexCount = 0;
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Upload();

        var shader = Rlgl.GetShaderIdDefault();
        var locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);

        // Every vertex samples the white texture's middle, as the batch's trails did.
        var middle = new Vector2(0.5f, 0.5f);
        var texCoord = locations[(int)ShaderLocationIndex.VertexTexcoord01];
        Rlgl.DisableVertexAttribute((uint)texCoord);
        Rlgl.SetVertexAttributeDefault(texCoord, &middle, (int)ShaderAttributeDataType.Vec2, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(whiteTexture);

        Rlgl.DrawVertexArrayElements(0, indexCount, null);

        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        vertexCount = 0;
        indexCount = 0;
    }

    private void Reserve(int moreVertices, int moreIndices)
    {
        if (vertexCount + moreVertices > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + moreVertices));
        }

        if (indexCount + moreIndices > indices.Length)
        {
            Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + moreIndices));
        }
    }

    /// <summary>Puts this frame's strips into the card's buffers, made larger first when they do not fit.</summary>
    private void Upload()
    {
        if (vertexArray == 0)
        {
            vertexArray = Rlgl.LoadVertexArray();
        }

        Rlgl.EnableVertexArray(vertexArray);
        var vertexBytes = vertexCount * sizeof(Vertex);
        var indexBytes = indexCount * sizeof(ushort);
        fixed (Vertex* v = vertices)
        fixed (ushort* i = indices)
        {
            if (vertexBytes > vertexCapacity)
            {
                if (vertexBuffer != 0)
                {
                    Rlgl.UnloadVertexBuffer(vertexBuffer);
                }

                vertexCapacity = vertices.Length * sizeof(Vertex);
                vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexCapacity, true);
                var locations = Rlgl.GetShaderLocsDefault();
                var position = (uint)locations[(int)ShaderLocationIndex.VertexPosition];
                var color = (uint)locations[(int)ShaderLocationIndex.VertexColor];
                Rlgl.SetVertexAttribute(position, 3, Rlgl.FLOAT, false, sizeof(Vertex), 0);
                Rlgl.EnableVertexAttribute(position);
                Rlgl.SetVertexAttribute(color, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(Vertex), sizeof(Vector3));
                Rlgl.EnableVertexAttribute(color);
            }

            if (indexBytes > indexCapacity)
            {
                if (indexBuffer != 0)
                {
                    Rlgl.UnloadVertexBuffer(indexBuffer);
                }

                indexCapacity = indices.Length * sizeof(ushort);
                indexBuffer = Rlgl.LoadVertexBufferElement(null, indexCapacity, true);
            }

            Rlgl.UpdateVertexBuffer(vertexBuffer, v, vertexBytes, 0);
            Rlgl.UpdateVertexBufferElements(indexBuffer, i, indexBytes, 0);
        }
    }

    public void Dispose()
    {
        if (vertexArray != 0)
        {
            Rlgl.UnloadVertexArray(vertexArray);
            Rlgl.UnloadVertexBuffer(vertexBuffer);
            Rlgl.UnloadVertexBuffer(indexBuffer);
            vertexArray = 0;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Vertex
    {
        public readonly Vector3 Position;
        public readonly Raylib_cs.Color Tint;

        public Vertex(Vector2 position, Raylib_cs.Color tint)
        {
            Position = new Vector3(position, Depth);
            Tint = tint;
        }
    }
}
