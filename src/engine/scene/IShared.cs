namespace Brantox.Engine;

/// <summary>An asset or record with an identity of its own: copies of a template all refer to the same one.</summary>
public interface IShared;
