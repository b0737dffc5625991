// The kit places pieces by the engine's own alignment. It calls it an anchor there, since a layout reads as a list of
// pieces held to points of their parents.
global using Anchor = Brantox.Engine.Interface.Alignment;
