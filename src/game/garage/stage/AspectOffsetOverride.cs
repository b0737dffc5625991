using System.Numerics;
using Brantox.UI;

namespace Brantox.Garage;

/// <summary>What is added to a camera's look-at offset on screens of one shape.</summary>
public readonly record struct AspectOffsetOverride(AspectRatio.CurrentAspect aspectRatio, Vector3 lookAtOffsetOverride);
