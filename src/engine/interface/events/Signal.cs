namespace Brantox.Engine.Interface;

/// <summary>One kind of event, and the ways of delivering it to the components that handle it.</summary>
public sealed class Signal<THandler, TEvent>(Action<THandler, TEvent> deliver)
    where THandler : class
{
    /// <summary>Delivers to every enabled handler on one object.</summary>
    public void Send(SceneObject? target, TEvent data)
    {
        if (!target.Exists())
            return;

        // Gathered first: a handler may well deactivate the object, and the others must still hear the event.
        var handlers = System.Buffers.ArrayPool<THandler>.Shared.Rent(target.Components.Count);
        var count = 0;
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (AsHandler(target.Components[i]) is { } handler)
                handlers[count++] = handler;
        }
        for (var i = 0; i < count; i++)
            Deliver(handlers[i], data);
        System.Buffers.ArrayPool<THandler>.Shared.Return(handlers, clearArray: true);
    }

    /// <summary>Delivers to the nearest object at or above <paramref name="start"/> that handles it, and returns that.</summary>
    public SceneObject? Bubble(SceneObject? start, TEvent data)
    {
        var target = HandlerAbove(start);
        Send(target, data);
        return target;
    }

    public SceneObject? HandlerAbove(SceneObject? start)
    {
        for (var step = start.Exists() ? start.Transform : null; step != null; step = step.Parent)
        {
            var components = step.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (AsHandler(components[i]) != null)
                    return step.SceneObject;
            }
        }
        return null;
    }

    private static THandler? AsHandler(Component component) => component.IsActiveAndEnabled ? component as THandler : null;

    private void Deliver(THandler handler, TEvent data)
    {
        try
        {
            deliver(handler, data);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
