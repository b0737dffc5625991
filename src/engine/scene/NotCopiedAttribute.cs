namespace Brantox.Engine;

/// <summary>Marks run-time state of a component: in a copy of its object the field starts as in a new component.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
