using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Desktop;

/// <summary>Draws the canvases over what the cameras have drawn.</summary>
internal sealed unsafe class InterfacePass
{
    private readonly DrawList list = new();
    private readonly uint array = Gl.New(Gl.GenVertexArrays);
    private readonly uint vertexBuffer = Gl.New(Gl.GenBuffers);

    // A program for each kind of batch, because a software rasteriser pays for both sides of a branch.
    private readonly ShaderProgram plain = new("interface");
    private readonly ShaderProgram picture = new("interface", "PICTURE");
    private readonly ShaderProgram field = new("interface", "FIELD");

    public InterfacePass()
    {
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        Gl.BindBuffer(Gl.ElementArrayBuffer, Gl.New(Gl.GenBuffers));
        Gl.Attribute<DrawVertex>(0, 2, Gl.Float, offset: 0);
        Gl.Attribute<DrawVertex>(1, 2, Gl.Float, offset: 8);
        Gl.Attribute<DrawVertex>(2, 2, Gl.Float, offset: 16);
        Gl.Attribute<DrawVertex>(3, 4, Gl.UnsignedByte, offset: 24);
    }

    public void Draw(RenderTarget target)
    {
        list.Gather();
        target.Bind();
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFaces);
        Gl.Enable(Gl.Blending);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);

        Upload(list.Batches);

        // On a dense display the target has more pixels than the screen that the game lays out for.
        var density = new Vector2(target.Width, target.Height) / Display.Size;
        (ShaderProgram? lastProgram, int firstVertex, int firstIndex) = (null, 0, 0);
        foreach (var batch in list.Batches)
        {
            Clip(batch.State.Clip, density);
            lastProgram = Draw(batch, lastProgram, firstVertex, firstIndex);
            (firstVertex, firstIndex) = (firstVertex + batch.Vertices.Length, firstIndex + batch.Indices.Length);
        }
        Gl.Disable(Gl.ScissorTest);
    }

    /// <summary>
    /// Sends every batch's vertices and indices at once, in one buffer of each for the frame rather than two buffers
    /// for each batch.
    /// </summary>
    private static void Upload(ReadOnlySpan<DrawBatch> batches)
    {
        (int vertices, int indices) = (0, 0);
        foreach (var batch in batches)
            (vertices, indices) = (vertices + batch.Vertices.Length, indices + batch.Indices.Length);
        do
        {
            Span<DrawVertex> into = Gl.Map<DrawVertex>(Gl.ArrayBuffer, vertices, Gl.StreamDraw);
            foreach (var batch in batches)
            {
                batch.Vertices.CopyTo(into);
                into = into[batch.Vertices.Length..];
            }
        } while (!Gl.Unmap(Gl.ArrayBuffer));
        do
        {
            Span<int> into = Gl.Map<int>(Gl.ElementArrayBuffer, indices, Gl.StreamDraw);
            foreach (var batch in batches)
            {
                batch.Indices.CopyTo(into);
                into = into[batch.Indices.Length..];
            }
        } while (!Gl.Unmap(Gl.ElementArrayBuffer));
    }

    private static void Clip(Rect area, Vector2 density)
    {
        Gl.Switch(Gl.ScissorTest, area.Size != Display.Size);
        var min = Vector2.Round(area.Min * density);
        var size = Vector2.Round(area.Max * density) - min;
        Gl.Scissor((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
    }

    /// <param name="lastProgram">The program that the batch before was drawn with, or null.</param>
    /// <returns>The program that this one was drawn with.</returns>
    private ShaderProgram Draw(DrawBatch batch, ShaderProgram? lastProgram, int firstVertex, int firstIndex)
    {
        var program = plain;
        if (batch.State.Texture is { } texture)
        {
            program = batch.State.IsField ? field : picture;
            GpuTexture.Bind(texture);
        }
        if (program != lastProgram)
        {
            program.Use();
            program.Set("screenSize", new Vector4(Display.Size, 0f, 0f));
        }

        Gl.DrawElementsBaseVertex(
            Gl.Triangles,
            batch.Indices.Length,
            Gl.UnsignedInt,
            (nint)firstIndex * sizeof(int),
            firstVertex
        );
        GraphicsDevice.CountDraw(batch.Indices.Length);
        return program;
    }
}
