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

        // On a dense display the target has more pixels than the screen that the game lays out for.
        var density = new Vector2(target.Width, target.Height) / Display.Size;
        foreach (var batch in list.Batches)
        {
            Clip(batch.State.Clip, density);
            Draw(batch);
        }
        Gl.Disable(Gl.ScissorTest);
    }

    private static void Clip(Rect area, Vector2 density)
    {
        Gl.Switch(Gl.ScissorTest, area.Size != Display.Size);
        var min = Vector2.Round(area.Min * density);
        var size = Vector2.Round(area.Max * density) - min;
        Gl.Scissor((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
    }

    private void Draw(DrawBatch batch)
    {
        var program = plain;
        if (batch.State.Texture is { } texture)
        {
            program = batch.State.IsField ? field : picture;
            GpuTexture.Bind(texture);
        }
        program.Use();
        program.Set("screenSize", new Vector4(Display.Size, 0f, 0f));

        Gl.Fill(Gl.ArrayBuffer, batch.Vertices, Gl.StreamDraw);
        Gl.Fill(Gl.ElementArrayBuffer, batch.Indices, Gl.StreamDraw);
        Gl.DrawElements(Gl.Triangles, batch.Indices.Length, Gl.UnsignedInt, 0);
        GraphicsDevice.CountDraw(batch.Indices.Length);
    }
}
