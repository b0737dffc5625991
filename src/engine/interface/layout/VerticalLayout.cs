namespace Brantox.Engine.Interface;

/// <summary>Places its children in a column, from top to bottom.</summary>
public sealed class VerticalLayout : LinearLayout
{
    private protected override int MainAxis => 1;
}
