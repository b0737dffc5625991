namespace Brantox.Core;

/// <summary>What a position or rotation is measured against.</summary>
public enum Space
{
    World,

    /// <summary>The object's parent.</summary>
    Self,
}
