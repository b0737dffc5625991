/*
 * Renders six views from one camera into a single strip texture. Wake sets up the camera and the
 * earliest time to render; Update waits for that time and, in manual mode, for the key, then turns
 * the camera to each direction and copies its picture into the strip. A non-null outPutTexture
 * marks the work as done and stops later frames from repeating it.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Input;

namespace Brantox.World;

/// <summary>An authoring tool that photographs the six faces of a sky cube, side by side in one picture.</summary>
public sealed class SkyCubeRenderer : Component
{
    private const int Samples = 8;

    /// <summary>
    /// Must keep the order of Direction, since the index here decides where a face lands in the
    /// strip.
    /// </summary>
    private static readonly Vector3[] directions =
    [
        Vectors.Right,
        Vectors.Left,
        Vectors.Up,
        Vectors.Down,
        Vectors.Forward,
        Vectors.Back,
    ];

    public required Camera renderCamera;
    public bool writeToDisk;
    public string FileName = "newSky";

    /// <summary>Waits for the space key.</summary>
    public bool manualRender = true;
    public int faceSize = 512;
    public float nearClip = 1f;
    public float farClip = 1000f;
    public float yieldTime = 1f;

    /// <summary>The finished strip, in the order of <see cref="Direction"/>; null until it has been rendered.</summary>
    public Texture? outPutTexture;

    private float startTime;

    public enum Direction
    {
        Right,
        Left,
        Up,
        Down,
        Front,
        Back,
    }

    protected override void Wake()
    {
        // Six square views of 90 degrees meet edge to edge and cover every direction.
        renderCamera.FieldOfView = 90f;
        renderCamera.NearClip = nearClip;
        renderCamera.FarClip = farClip;
        startTime = Clock.Time + yieldTime;
    }

    protected override void Update()
    {
        // A key press before startTime is ignored, not remembered.
        if ((manualRender && !Controls.WasPressed(Key.Space)) || Clock.Time < startTime || outPutTexture is not null)
            return;

        outPutTexture = new Texture(directions.Length * faceSize, faceSize) { Name = "SkyCubeOutput" };
        for (int face = 0; face < directions.Length; face++)
        {
            renderCamera.Transform.Rotation = Rotations.Look(directions[face]);
            // With faces of 512 pixels the strip is 3072 wide, and face 4, Front, begins at x =
            // 2048.
            outPutTexture.Write(face * faceSize, 0, renderCamera.TakePicture(faceSize, faceSize, Samples));
        }

        if (writeToDisk)
            PlayerFiles.TryWrite(
                Path.Combine(PlayerFiles.Data, "SkyTextures", FileName + ".png"),
                outPutTexture.EncodePng()
            );
    }
}
