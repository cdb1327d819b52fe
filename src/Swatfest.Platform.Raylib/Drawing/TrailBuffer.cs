using System;
using System.Numerics;
using Raylib_cs;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// The trails drawn one after another in a frame, sent to the card from a vertex buffer of their
/// own in one draw (see <see cref="TrailMesh"/>): a strip costs no native call a vertex, and the
/// driver transforms half the vertices raylib's batch gave it.
/// </summary>
internal sealed unsafe class TrailBuffer : IDisposable
{
    private readonly uint whiteTexture;
    private readonly TrailMesh mesh = new();

    private uint vertexArray;
    private uint vertexBuffer;
    private uint indexBuffer;
    private int vertexCapacity;
    private int indexCapacity;

    /// <summary>Made once: a method group passed on every strip would be a new delegate each time.</summary>
    private readonly Action drawGathered;

    public TrailBuffer(uint whiteTexture)
    {
        this.whiteTexture = whiteTexture;
        drawGathered = Draw;
    }

    /// <summary>Whether trails wait to be drawn.</summary>
    public bool Pending => mesh.IndexCount > 0;

    /// <summary>Adds one strip: <paramref name="left"/> and <paramref name="right"/> are its sections' corners in window pixels.</summary>
    public void Add(ReadOnlySpan<Vector2> left, ReadOnlySpan<Vector2> right, ReadOnlySpan<Raylib_cs.Color> tints) =>
        mesh.Add(left, right, tints, drawGathered);

    /// <summary>
    /// Draws the strips added since the last time, after whatever raylib's batch holds (the
    /// sprites behind them), with the batch's shader, blending and scissor.
    /// </summary>
    public void Draw()
    {
        if (mesh.IndexCount == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Upload();

        var locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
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

        Rlgl.DrawVertexArrayElements(0, mesh.IndexCount, null);

        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        mesh.Clear();
    }

    /// <summary>Puts the gathered strips into the card's buffers, made larger first when they do not fit.</summary>
    private void Upload()
    {
        if (vertexArray == 0)
        {
            vertexArray = Rlgl.LoadVertexArray();
        }

        Rlgl.EnableVertexArray(vertexArray);
        var vertexBytes = mesh.VertexCount * sizeof(TrailMesh.Vertex);
        var indexBytes = mesh.IndexCount * sizeof(ushort);
        if (vertexBytes > vertexCapacity)
        {
            if (vertexBuffer != 0)
            {
                Rlgl.UnloadVertexBuffer(vertexBuffer);
            }

            vertexCapacity = Math.Max(vertexBytes, vertexCapacity * 2);
            vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexCapacity, true);
            var locations = Rlgl.GetShaderLocsDefault();
            var position = (uint)locations[(int)ShaderLocationIndex.VertexPosition];
            var color = (uint)locations[(int)ShaderLocationIndex.VertexColor];
            Rlgl.SetVertexAttribute(position, 3, Rlgl.FLOAT, false, sizeof(TrailMesh.Vertex), 0);
            Rlgl.EnableVertexAttribute(position);
            Rlgl.SetVertexAttribute(color, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(TrailMesh.Vertex), sizeof(Vector3));
            Rlgl.EnableVertexAttribute(color);
        }

        if (indexBytes > indexCapacity)
        {
            if (indexBuffer != 0)
            {
                Rlgl.UnloadVertexBuffer(indexBuffer);
            }

            indexCapacity = Math.Max(indexBytes, indexCapacity * 2);
            indexBuffer = Rlgl.LoadVertexBufferElement(null, indexCapacity, true);
        }

        fixed (TrailMesh.Vertex* v = mesh.Vertices)
        fixed (ushort* i = mesh.Indices)
        {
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
}
