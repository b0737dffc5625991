using System.Buffers;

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
        var handlers = ArrayPool<THandler>.Shared.Rent(target.Components.Length);
        var count = 0;
        for (var i = 0; i < target.Components.Length; i++)
        {
            if (AsHandler(target.Components[i]) is { } handler)
                handlers[count++] = handler;
        }
        for (var i = 0; i < count; i++)
            Deliver(handlers[i], data);
        ArrayPool<THandler>.Shared.Return(handlers, clearArray: true);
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
            var components = step.Owner.Components;
            for (var i = 0; i < components.Length; i++)
            {
                if (AsHandler(components[i]) != null)
                    return step.Owner;
            }
        }
        return null;
    }

    private static THandler? AsHandler(Component component) => component.IsRunning ? component as THandler : null;

    private void Deliver(THandler handler, TEvent data)
    {
        try
        {
            deliver(handler, data);
        }
        catch (Exception error) when (Runtime.Survives)
        {
            Log.Exception(error);
        }
    }
}
