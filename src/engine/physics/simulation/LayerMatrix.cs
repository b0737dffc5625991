namespace Brantox.Engine.Physics;

/// <summary>Which of the 32 layers touch and trigger each other. At first all do.</summary>
internal sealed class LayerMatrix
{
    private readonly int[] ignored = new int[32];

    public int MaskOf(int layer) => ~ignored[layer];

    public bool Meets(int a, int b) => (ignored[a] & (1 << b)) == 0;

    public void SetIgnored(int a, int b, bool ignore)
    {
        ignored[a] = ignore ? ignored[a] | (1 << b) : ignored[a] & ~(1 << b);
        ignored[b] = ignore ? ignored[b] | (1 << a) : ignored[b] & ~(1 << a);
    }
}
