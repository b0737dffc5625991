using System.Diagnostics.CodeAnalysis;

namespace Brantox.Core;

/// <summary>A set of bits that grows on demand. Copies share their bits until one of them grows.</summary>
public struct BitMask
{
    public byte[]? mask;

    public bool Has(int index)
    {
        ExpandIfNeeded(index);
        return (mask[index / 8] & Bit(index)) != 0;
    }

    public void Set(int index, bool on)
    {
        ExpandIfNeeded(index);
        ref byte bits = ref mask[index / 8];
        bits = (byte)(on ? bits | Bit(index) : bits & ~Bit(index));
    }

    [MemberNotNull(nameof(mask))]
    public void ExpandIfNeeded(int index)
    {
        if (mask == null || index / 8 >= mask.Length)
            Array.Resize(ref mask, index / 8 + 1);
    }

    private static int Bit(int index) => 1 << (index & 7);
}
