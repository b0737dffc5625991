namespace Brantox.Economy;

/// <summary>One kind of full-screen advertisement at the mediation service. Failures carry its error code.</summary>
public interface IAdFormat
{
    event Action? Loaded;
    event Action<int>? LoadFailed;
    event Action? Displayed;
    event Action<int>? DisplayFailed;
    event Action? Clicked;
    event Action? RewardReceived;
    event Action? Hidden;

    void Load(string unit);

    bool IsReady(string unit);

    void Show(string unit, string placement = "");
}
