namespace Brantox.Engine.Interface;

/// <summary>Hides, and keeps the pointer from, whatever part of its descendants lies outside its rectangle.</summary>
public sealed class Mask : InterfaceComponent;
