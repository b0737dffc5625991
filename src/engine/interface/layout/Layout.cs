namespace Brantox.Engine.Interface;

/// <summary>Runs the fitters and layout groups: all widths first, since a text's height depends on its width.</summary>
public static class Layout
{
    /// <summary>Lays a rectangle and its descendants out now, without waiting for the end of the frame.</summary>
    public static void Rebuild(RectTransform root)
    {
        Arrange(root, 0);
        Arrange(root, 1);
    }

    /// <summary>Whether a layout group places this child: it is active and not marked as ignored.</summary>
    public static bool TakesPart(Transform child) =>
        child is RectTransform
        && child.Owner.ActiveSelf
        && child.Owner.GetComponent<LayoutElement>() is not { IgnoreLayout: true };

    public static int CountTakingPart(Transform parent)
    {
        var count = 0;
        for (var i = 0; i < parent.ChildCount; i++)
            count += TakesPart(parent.GetChild(i)) ? 1 : 0;
        return count;
    }

    /// <summary>What all the sources on an object ask for together.</summary>
    public static LayoutSize Measure(RectTransform rect, int axis)
    {
        Vote min = new(),
            preferred = new(),
            flexible = new();
        var components = rect.Owner.Components;
        for (var i = 0; i < components.Length; i++)
        {
            if (!components[i].Enabled || components[i] is not ILayoutSource source)
                continue;
            var wish = source.Measure(axis);
            min.Cast(wish.Min, source.LayoutPriority);
            preferred.Cast(wish.Preferred, source.LayoutPriority);
            flexible.Cast(wish.Flexible, source.LayoutPriority);
        }
        return new LayoutSize(min.Value, MathF.Max(min.Value, preferred.Value), flexible.Value);
    }

    private static void Arrange(Transform node, int axis)
    {
        LayoutGroup? group = null;
        var components = node.Owner.Components;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is Fitter { Enabled: true } fitter)
                fitter.Fit(axis);
            else if (components[i] is LayoutGroup { Enabled: true } found)
                group = found;
        }
        group?.Arrange(axis);

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is { Owner.ActiveSelf: true } child)
                Arrange(child, axis);
        }
    }

    private struct Vote()
    {
        private int priority = int.MinValue;

        public float Value { get; private set; }

        public void Cast(float value, int voterPriority)
        {
            if (value < 0f || voterPriority < priority)
                return;
            Value = voterPriority > priority ? value : MathF.Max(Value, value);
            priority = voterPriority;
        }
    }
}
