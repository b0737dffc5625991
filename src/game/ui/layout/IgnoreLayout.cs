using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Takes its object out of layout as it wakes, and then removes itself.</summary>
public sealed class IgnoreLayout : Component
{
    protected override void Wake()
    {
        Owner.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        DestroyNow();
    }
}
