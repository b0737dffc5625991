namespace Brantox.Engine.Graphics;

/// <summary>Draws a camera's view off screen. A host with a window provides one.</summary>
public interface IPictureTaker
{
    void Draw(Camera camera, Texture picture, int samples);
}
