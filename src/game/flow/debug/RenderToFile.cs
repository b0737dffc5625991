using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>Marks a camera in a developer's scene as one whose pictures are wanted. It has no behaviour.</summary>
public sealed class RenderToFile : Component;
