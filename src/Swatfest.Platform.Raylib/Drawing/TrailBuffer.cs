using System;
using System.Numerics;
using Raylib_cs;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// A frame's trails, sent to the card from a vertex buffer of their own (see <see cref="TrailMesh"/>):
/// a strip costs no native call a vertex, a run of trails one draw, and the driver transforms half
/// the vertices raylib's batch gave it.
/// </summary>
internal sealed unsafe class TrailBuffer : IDisposable
{
    private readonly uint whiteTexture;

    private uint vertexArray;
    private uint vertexBuffer;
    private uint indexBuffer;
    private int vertexCapacity;
    private int indexCapacity;
    private int nextRun;

    public TrailBuffer(uint whiteTexture) => this.whiteTexture = whiteTexture;

    public TrailMesh Mesh { get; } = new();

    /// <summary>
    /// Puts the frame's strips into the card's buffers, made larger first when they do not fit. It
    /// draws nothing, so it may come before the last frame is swapped, while that one is rasterised.
    /// </summary>
    public void Upload()
    {
        nextRun = 0;
        if (Mesh.IndexCount == 0)
        {
            return;
        }

        if (vertexArray == 0)
        {
            vertexArray = Rlgl.LoadVertexArray();
        }

        Rlgl.EnableVertexArray(vertexArray);
        var vertexBytes = Mesh.VertexCount * sizeof(TrailMesh.Vertex);
        var indexBytes = Mesh.IndexCount * sizeof(ushort);
        if (vertexBytes > vertexCapacity)
        {
            if (vertexBuffer != 0)
            {
                Rlgl.UnloadVertexBuffer(vertexBuffer);
            }

            vertexCapacity = Math.Max(vertexBytes, vertexCapacity * 2);
            vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexCapacity, true);
            var locations = Rlgl.GetShaderLocsDefault();
            Rlgl.EnableVertexAttribute((uint)locations[(int)ShaderLocationIndex.VertexPosition]);
            Rlgl.EnableVertexAttribute((uint)locations[(int)ShaderLocationIndex.VertexColor]);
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

        fixed (TrailMesh.Vertex* v = Mesh.Vertices)
        fixed (ushort* i = Mesh.Indices)
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, v, vertexBytes, 0);
            Rlgl.UpdateVertexBufferElements(indexBuffer, i, indexBytes, 0);
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Draws the next run of trails over whatever raylib's batch holds (the sprites behind them),
    /// with the batch's shader, blending and scissor.
    /// </summary>
    public void DrawRun()
    {
        var parts = Mesh.Run(nextRun++);
        if (parts.IsEmpty)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);

        // Every vertex samples the white texture's middle, as the batch's trails did: the trails'
        // vertex array has no texture coordinates, so the shader reads this one value for all.
        var middle = new Vector2(0.5f, 0.5f);
        Rlgl.SetVertexAttributeDefault(locations[(int)ShaderLocationIndex.VertexTexcoord01], &middle, (int)ShaderAttributeDataType.Vec2, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(whiteTexture);

        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.EnableVertexBuffer(vertexBuffer);
        var position = (uint)locations[(int)ShaderLocationIndex.VertexPosition];
        var color = (uint)locations[(int)ShaderLocationIndex.VertexColor];
        foreach (var part in parts)
        {
            // A part's indices count from its own first vertex.
            var at = part.BaseVertex * sizeof(TrailMesh.Vertex);
            Rlgl.SetVertexAttribute(position, 3, Rlgl.FLOAT, false, sizeof(TrailMesh.Vertex), at);
            Rlgl.SetVertexAttribute(color, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(TrailMesh.Vertex), at + sizeof(Vector3));
            Rlgl.DrawVertexArrayElements(part.FirstIndex, part.IndexCount, null);
        }

        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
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
