using Brantox.UI;

namespace Brantox.Garage;

/// <summary>The collection.</summary>
public sealed class VehicleCollectionScreen : UIScreen;
