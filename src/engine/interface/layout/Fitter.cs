namespace Brantox.Engine.Interface;

/// <summary>Sets the size of its own rectangle during layout.</summary>
public abstract class Fitter : InterfaceComponent
{
    internal abstract void Fit(int axis);

    private protected void SetLength(int axis, float length)
    {
        var size = RectTransform.Size;
        if (size[axis] == length)
            return;
        size[axis] = length;
        RectTransform.Size = size;
    }
}
