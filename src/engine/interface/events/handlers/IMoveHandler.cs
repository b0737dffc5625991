namespace Brantox.Engine.Interface;

/// <summary>A component that hears a direction pressed while its object is selected.</summary>
public interface IMoveHandler
{
    void OnMove(MoveEvent move);
}
