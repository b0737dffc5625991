namespace Brantox.Core;

/// <summary>Tells authoring tools that an enumeration field is a set of flags, and what to call it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagAttribute(string enumName = "") : Attribute
{
    public string enumName { get; } = enumName;
}
