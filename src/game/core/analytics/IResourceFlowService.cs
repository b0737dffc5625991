namespace Brantox.Core;

/// <summary>The outside service that follows where currency comes from and goes.</summary>
public interface IResourceFlowService
{
    enum Flow
    {
        Source = 1,
        Sink = 2,
    }

    void Initialise();

    void Record(Flow flow, string currency, float amount, string itemType, string itemId);
}
