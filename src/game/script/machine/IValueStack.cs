namespace Brantox.VorbexScript;

/// <summary>What can be done to a stack without knowing the type of its values.</summary>
internal interface IValueStack
{
    void Drop();

    void Duplicate();

    void Load(ValueSet? from, int slot);

    void Store(ValueSet? to, int slot);

    object? PopBoxed();
}
